using Laneweaver.Framework.SceneObjects;

namespace Laneweaver.Framework.Lists;

/// <summary>
/// Shows one row for each item. A row is made once and then kept: hidden while its item is not listed, and shown again.
/// </summary>
public abstract class UICustomList<S> : Component where S : class
{
    /// <summary>The row of every item that was ever listed.</summary>
    public readonly Dictionary<S, SceneObject> created = new(ReferenceEqualityComparer.Instance);

    public SceneObject template = null!;

    /// <summary>The parent of new rows; by default the template's.</summary>
    public Transform? root;

    public bool initOnAwake;

    /// <summary>Whether new rows are inserted by <see cref="GetOrder"/>.</summary>
    public bool sortByOrder;

    /// <summary>Whether each known item was listed by the last update.</summary>
    private readonly Dictionary<S, bool> states = new(ReferenceEqualityComparer.Instance);

    public void HandleItemClick(S item) => OnItemClick(item);

    public void HandleItemAlternativeClick(S item) => OnItemAlternativeClick(item);

    public void HandleItemDoubleClick(S item) => OnItemDoubleClick(item);

    public virtual void UpdateList()
    {
        foreach (var item in created.Keys)
            states[item] = false;

        foreach (var item in GetList() ?? [])
        {
            if (IsVisible(item))
                AddItem(item);
        }

        foreach (var (item, row) in created)
        {
            if (!states[item])
                row.SetActive(false);
        }
    }

    /// <summary>Shows the item's row, making it when needed.</summary>
    public virtual SceneObject AddItem(S item)
    {
        if (created.TryGetValue(item, out var row))
        {
            row.SetActive(true);
            ViewOf(row)?.UpdateView();
        }
        else
        {
            created[item] = row = MakeRow(item);
        }

        states[item] = true;
        return row;
    }

    /// <summary>Updates the view of every row, shown or hidden.</summary>
    public void RefreshList()
    {
        foreach (var row in created.Values)
            ViewOf(row)?.UpdateView();
    }

    /// <summary>Orders the rows by <see cref="Comparer"/>, from child 1 on: child 0 is the template's or a heading's.</summary>
    public virtual void Sort()
    {
        var items = created.Keys.ToList();
        items.Sort(Comparer);

        // Each move shifts the rows that it passes, so they are first lined up at the end and then pulled forward in order.
        var rows = items.ConvertAll(item => created[item].Transform);
        foreach (var row in rows)
            row.SiblingIndex = int.MaxValue;
        foreach (var (position, row) in rows.Index())
            row.SiblingIndex = Math.Min(row.SiblingIndex, position + 1);
    }

    protected override void OnCreate()
    {
        template?.SetActive(false);
        if (initOnAwake)
            UpdateList();
    }

    protected virtual SceneObject AddChild(SceneObject template, Transform? parent) =>
        SceneObjectUtils.AddChild(template, parent.Live());

    protected virtual void OnItemClick(S item)
    {
    }

    protected virtual void OnItemAlternativeClick(S item)
    {
    }

    protected virtual void OnItemDoubleClick(S item)
    {
    }

    protected abstract IEnumerable<S>? GetList();

    protected virtual int GetOrder(S item) => 0;

    protected virtual bool IsVisible(S item) => true;

    protected virtual Transform? GetRoot(S item) => root;

    protected virtual int Comparer(S s1, S s2) => throw new NotImplementedException("Comparing not implemented");

    private static UICustomListItem<S>? ViewOf(SceneObject row) => row.Get<UICustomListItem<S>>();

    private SceneObject MakeRow(S item)
    {
        var parent = GetRoot(item).Live() ?? template.Transform.Parent;
        var row = AddChild(template, parent);
        if (sortByOrder && parent is not null)
            MoveBeforeLaterRows(row.Transform, parent, GetOrder(item));

        if (ViewOf(row) is { } view)
            view.SetValue(item);
        else
            Log.Error("List element doesn't have controller script", row);
        return row;
    }

    private void MoveBeforeLaterRows(Transform row, Transform parent, int order)
    {
        foreach (var sibling in parent.Children)
        {
            if (ViewOf(sibling.SceneObject)?.Value is { } other && GetOrder(other) > order)
            {
                row.SiblingIndex = sibling.SiblingIndex;
                return;
            }
        }
    }
}
