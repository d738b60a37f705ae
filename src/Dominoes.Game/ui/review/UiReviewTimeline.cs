using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Input;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Review;

/// <summary>
/// The strip under the reviewed table: one cell per move, the player's plays brighter, those that cost too much in
/// red, the step shown framed. Pressing or dragging along it picks the step under the pointer.
/// </summary>
public sealed class UiReviewTimeline : Component, IPointerDownHandler, IDragHandler
{
    public static readonly Color OtherMove = new(0.35f, 0.42f, 0.38f, 1f);
    public static readonly Color PlayerMove = new(0.86f, 0.83f, 0.74f, 1f);
    public static readonly Color Mistake = new(0.85f, 0.22f, 0.18f, 1f);
    public static readonly Color Current = new(0.84f, 0.70f, 0.40f, 1f);

    /// <summary>Called with the step picked by the pointer, from 0 (the deal) to the number of moves.</summary>
    public Action<int>? StepPicked { get; set; }

    private readonly List<Image> _cells = [];
    private Image? _frame;
    private int _steps;

    /// <summary>Colours the cells, one per move; <paramref name="current"/> is the step shown.</summary>
    public void Show(IReadOnlyList<Color> moves, int current)
    {
        _steps = moves.Count;
        float width = RectTransform.Rect.Size.X, height = RectTransform.Rect.Size.Y;
        float cell = width / Math.Max(1, moves.Count + 1);
        _frame ??= MakeImage("Current");
        _frame.Color = Current;
        _frame.RectTransform.SizeDelta = new Vector2(cell + 4f, height + 8f);
        _frame.RectTransform.AnchoredPosition = new Vector2(-width / 2f + (cell * (current + 0.5f)), 0f);
        for (int i = 0; i < moves.Count; i++)
        {
            while (_cells.Count <= i) _cells.Add(MakeImage("Move"));
            var image = _cells[i];
            image.Node.SetActive(true);
            image.Color = moves[i];
            image.RectTransform.SizeDelta = new Vector2(MathF.Max(1f, cell - 2f), height);
            // Step 0 is the deal; the cell of move i leads to step i + 1.
            image.RectTransform.AnchoredPosition = new Vector2(-width / 2f + (cell * (i + 1.5f)), 0f);
        }
        for (int i = moves.Count; i < _cells.Count; i++) _cells[i].Node.SetActive(false);
    }

    public void OnPointerDown(PointerEventData eventData) => Pick(eventData.Position);

    public void OnDrag(PointerEventData eventData) => Pick(eventData.Position);

    private void Pick(Vector2 screen)
    {
        if (!RectTransform.ScreenToLocalPoint(screen, out var local)) return;
        float width = RectTransform.Rect.Size.X;
        float cell = width / Math.Max(1, _steps + 1);
        int step = (int)MathF.Floor((local.X + (width / 2f)) / cell);
        StepPicked?.Invoke(Math.Clamp(step, 0, _steps));
    }

    private Image MakeImage(string name)
    {
        var image = Node.CreateUiChild(name).AddComponent<Image>();
        image.RaycastTarget = false;
        image.CornerRadius = 3f;
        return image;
    }
}
