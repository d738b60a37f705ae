using Dominoes.Engine.Core;

namespace Dominoes.Game.Table;

/// <summary>One half of a tile: shows a value 0–6 by turning its pips on and off.</summary>
public sealed class FaceView : Component
{
    public List<DotView> AllDots { get; } = new();

    /// <summary>Indexed by face value.</summary>
    public List<FaceValueRepresentation> DotsPerValue { get; } = new();

    public int Value { get; private set; } = -1;

    public void SetValue(int value)
    {
        Value = value;
        foreach (var dot in AllDots) dot.SetVisibility(false);
        if (value < 0 || value >= DotsPerValue.Count)
        {
            Log.Error("Table", $"Face representation for the value {value} isn't found!");
            return;
        }
        foreach (var dot in DotsPerValue[value].Dots) dot.SetVisibility(true);
    }

    public void UpdateDotsDirection()
    {
        foreach (var dot in AllDots) dot.UpdateDirection();
    }
}
