namespace Quorrin.Tallybrook.Engine.UI;

public partial class UiElement
{
    /// <summary>Makes <paramref name="child"/> the last (topmost) child, taking it from any other parent; returns it.</summary>
    public T Add<T>(T child) where T : UiElement
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves this element under <paramref name="parent"/> as its last child, or out of the tree when null.</summary>
    public void SetParent(UiElement? parent)
    {
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{this} cannot be placed under itself or its own child.");
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
    }

    /// <summary>Takes this element out of its parent (and so off the screen).</summary>
    public void Remove() => SetParent(null);

    /// <summary>Takes every child out, for lists that are rebuilt.</summary>
    public void RemoveAllChildren()
    {
        foreach (var c in children.ToArray()) c.Remove();
    }

    /// <summary>Position among the siblings: 0 is drawn first (behind the others).</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } p) return;
            p.children.Remove(this);
            p.children.Insert(Math.Clamp(value, 0, p.children.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>The first descendant with this name, depth first.</summary>
    public UiElement? Find(string name)
    {
        foreach (var c in children)
            if (c.Name == name) return c;
        foreach (var c in children)
            if (c.Find(name) is { } found) return found;
        return null;
    }

    public IEnumerable<T> Descendants<T>() where T : UiElement
    {
        foreach (var c in children)
        {
            if (c is T t) yield return t;
            foreach (var d in c.Descendants<T>()) yield return d;
        }
    }

    public bool IsUnder(UiElement ancestor)
    {
        for (var p = Parent; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }
}
