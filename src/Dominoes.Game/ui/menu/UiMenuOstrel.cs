using System.Collections;
using System.Globalization;
using Dominoes.Engine.Core;
using Dominoes.Engine.Sequences;

namespace Dominoes.Game.Ui.Menu;

/// <summary>
/// Types the variant buttons' names letter by letter, each when the menu animation asks for it. The
/// names are taken at start, after the menu has set them, and the labels start empty.
/// </summary>
public sealed class UiMenuOstrel : Component
{
    private readonly List<string> _texts = [];
    private readonly Dictionary<int, Sequence> _typing = [];

    public float TimeBetweenLetters { get; set; } = 0.2f;

    public List<UiMenuButton> Buttons { get; set; } = [];

    public IReadOnlyList<string> CapturedTexts => _texts;

    protected override void Start()
    {
        _texts.Clear();
        foreach (var button in Buttons)
        {
            _texts.Add(button.Name.Text);
            button.Name.Text = "";
        }
    }

    public void StartTypingButton0() => StartTypingButton(0);

    public void StartTypingButton1() => StartTypingButton(1);

    public void StartTypingButton2() => StartTypingButton(2);

    /// <summary>Any button by index, for a menu with more variants than the designed three.</summary>
    public void StartTypingButton(int index)
    {
        if (index < 0 || index >= Buttons.Count || index >= _texts.Count) return;
        if (_typing.TryGetValue(index, out var running)) running.Stop();
        _typing[index] = StartSequence(Type(index));
    }

    private IEnumerator Type(int index)
    {
        var label = Buttons[index].Name;
        string text = _texts[index];
        label.Text = "";
        // Whole text elements, so an accented letter written as two characters never shows half made.
        var letters = StringInfo.GetTextElementEnumerator(text);
        bool first = true;
        while (letters.MoveNext())
        {
            if (!first) yield return new WaitForSeconds(TimeBetweenLetters);
            first = false;
            label.Text += letters.GetTextElement();
        }
    }
}
