using Dominoes.Engine.Core;

namespace Dominoes.Game.Ui.Helpers;

/// <summary>
/// Shows a list of items with one element per item, made from <see cref="Template"/> under <see cref="Container"/>
/// (this node unless set). Elements are made as the list grows and never destroyed: a shorter list clears and
/// hides the extra ones, which the next longer list shows again, in the same order.
/// </summary>
public abstract class UiViewList<TView, TData> : Component
    where TView : class, ISetData<TData>
{
    protected readonly List<TView> views = new();
    private List<TView> _actualViews = new();
    private bool _placeholdersCleared;

    public NodeTemplate? Template { get; set; }

    /// <summary>Where the copies of the template go; this node when unset.</summary>
    public Node? Container { get; set; }

    /// <summary>The elements in use after the last <see cref="OnUpdate"/>.</summary>
    public IEnumerable<TView> ActualViews => _actualViews;

    /// <summary>Every element made so far, in order.</summary>
    public IReadOnlyList<TView> Views => views;

    protected Node ViewParent => Container ?? Node;

    protected override void Start() => ClearPlaceholders();

    public void OnUpdate(IReadOnlyList<TData?> items, Action<TView>? onAddView = null)
    {
        _actualViews = GetRange(items.Count, onAddView).ToList();
        for (int i = 0; i < _actualViews.Count; i++) _actualViews[i].SetData(items[i]);
    }

    /// <summary>The first <paramref name="count"/> elements, made and shown as needed; once the walk reaches its end,
    /// every later element is cleared and hidden.</summary>
    public IEnumerable<TView> GetRange(int count, Action<TView>? onAddView = null)
    {
        ClearPlaceholders();
        int shown = 0;
        for (; shown < count; shown++)
        {
            if (views.Count <= shown)
            {
                // A template without the element yields nothing; a second copy would fail the same way.
                var made = InitView(Template);
                if (made is null) break;
                onAddView?.Invoke(made);
                views.Add(made);
            }
            var view = views[shown];
            NodeOf(view)?.SetActive(true);
            yield return view;
        }
        for (int i = shown; i < views.Count; i++)
        {
            views[i].SetData(default);
            NodeOf(views[i])?.SetActive(false);
        }
    }

    /// <summary>Makes a shown copy of the template under the list's container and returns its element.</summary>
    public TView? InitView(NodeTemplate? template)
    {
        if (template is null)
        {
            Log.Error("Ui", $"{this} has no template to make a view of {typeof(TView).Name} from.");
            return null;
        }
        var copy = template.Instantiate(App, ViewParent);
        copy.SetActive(true);
        var view = copy.GetComponent<TView>();
        if (view is null) Log.Error("Ui", $"There is no view of {typeof(TView).Name} type. ({copy.Name})");
        return view;
    }

    // Elements left in the container by the screen's builder stand in for data until the list takes over.
    private void ClearPlaceholders()
    {
        if (_placeholdersCleared) return;
        _placeholdersCleared = true;
        var parent = ViewParent;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GetComponent<TView>() is { } view && !views.Contains(view)) child.Destroy();
        }
    }

    private static Node? NodeOf(TView view) => (view as Component)?.Node;
}
