using System.Numerics;
using Dominoes.Engine.Core;

namespace Dominoes.Game.Ui.Boneyard;

/// <summary>Lifting a boneyard tile's picture out of its cell and putting it back, keeping its size on screen.</summary>
internal static class BoneyardPicture
{
    /// <summary>Moves the picture under <paramref name="carrier"/> where it stands, at the size it has.</summary>
    public static void Lift(RectTransform picture, RectTransform carrier)
    {
        var size = picture.Rect.Size;
        picture.Node.SetParent(carrier.Node, keepWorldPlacement: true);
        var centre = new Vector2(0.5f, 0.5f);
        picture.SetAnchors(centre, centre);
        picture.SizeDelta = size;
        picture.Node.SetAsLastSibling();
    }

    /// <summary>Fills its cell again, exactly.</summary>
    public static void Settle(RectTransform picture)
    {
        picture.Stretch();
        picture.LocalRotation = 0f;
        picture.LocalScale = Vector3.One;
    }
}
