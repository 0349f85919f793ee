/// <summary>Base of a list row: it receives its record through <see cref="RefreshInfo"/>.</summary>
public class ListView_Child<T> : BaseMonBehaviour
{
    /// <summary>The record this row shows.</summary>
    public T info = default!;

    /// <summary>Keeps the record; rows fill their widgets from it in their override.</summary>
    public virtual void RefreshInfo(T info) => this.info = info;
}
