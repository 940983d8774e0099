namespace Brennock;

/// <summary>One row of a <see cref="RecyclerView{T}"/>, and the item that it shows at present.</summary>
public class ViewHolder(Widget itemView)
{
    internal int current_index;

    public Widget ItemView => itemView;

    public int GetAdapterPosition() => current_index;

    public bool IsHidden() => !itemView.IsVisible;

    public void Destroy() => itemView.DestroyNow();
}

/// <summary>
/// A long list of equal rows that keeps only those near its window. A row that scrolls out stays bound in a short cache, in
/// case it comes back, and then waits in a pool to show another item.
/// </summary>
public abstract class RecyclerView<T>(float rowSize, Axis orientation = Axis.Vertical) : ScrollView(new Widget(), orientation)
    where T : ViewHolder
{
    private const float GlideSpeed = 3000;

    private readonly bool isVertical = orientation == Axis.Vertical;
    private readonly List<T> attached = [];
    private readonly List<T> cache = [];
    private readonly Queue<T> pool = [];
    private Tween? glide;

    public float Spacing { get; init; }

    /// <summary>Lays the rows out from the bottom, or from the right.</summary>
    public bool IsReverse { get; init; }

    public int CacheSize { get; init; } = 3;
    public int PoolSize { get; init; } = 3;

    private float Pitch => rowSize + Spacing;
    private float Window => isVertical ? Size.Y : Size.X;
    private float Lead => isVertical ? Padding.Top : Padding.Left;

    public abstract int GetItemCount();

    /// <summary>Builds the rows anew and returns to the first.</summary>
    public void NotifyDatasetChanged()
    {
        Content.DestroyAllChildrenImmate();
        attached.Clear();
        cache.Clear();
        pool.Clear();
        var length = Math.Max(0, GetItemCount() * Pitch - Spacing);
        Content.Sized(isVertical ? null : length, isVertical ? length : null);
        ScrollTo(0);
    }

    /// <summary>Puts a row, or a point within one, at the start of the window.</summary>
    public void ScrollTo(float position)
    {
        glide?.Kill();
        Offset = OffsetOf(position);
        UpdateRows();
    }

    public void SmothScrollTo(int position) => Glide(OffsetOf(position));

    /// <summary>Glides to a share of the way from the first row to the last.</summary>
    public void ScrollBy(float fraction) => Glide((IsReverse ? 1 - fraction : fraction) * MaxOffset);

    public override string ToString()
    {
        return $"Attached: {{{Indexes(attached)}}} Cache: {{{Indexes(cache)}}} Pool: {{{Indexes(pool)}}}";

        static string Indexes(IEnumerable<T> holders) => string.Concat(holders.Select(holder => $"{holder.current_index},"));
    }

    protected abstract T OnCreateViewHolder();

    protected abstract void OnBindViewHolder(T holder, int index);

    protected override void OnLateUpdate()
    {
        if (IsHeld)
        {
            glide?.Kill();
        }

        UpdateRows();
    }

    private static T? Holding(List<T> holders, int index)
    {
        foreach (var holder in holders)
        {
            if (holder.current_index == index)
            {
                return holder;
            }
        }

        return null;
    }

    /// <summary>Between an item's index and its place from the top or left, either way.</summary>
    private int Place(int index) => IsReverse ? GetItemCount() - 1 - index : index;

    private float OffsetOf(float position) =>
        Lead + (IsReverse ? (GetItemCount() - position) * Pitch - Spacing - Window : position * Pitch);

    private void Glide(float target)
    {
        glide?.Kill();
        target = Math.Clamp(target, 0, MaxOffset);
        glide = ScrollTo(target, Math.Abs(target - Offset) / GlideSpeed).Eased(Ease.Linear);
    }

    private void UpdateRows()
    {
        // One more row at each end, for what sticks out of it.
        var first = Math.Max(0, (int)((Offset - Lead) / Pitch) - 1);
        var last = Math.Min(GetItemCount() - 1, (int)((Offset - Lead + Window) / Pitch) + 1);
        for (var i = attached.Count - 1; i >= 0; i--)
        {
            if (Place(attached[i].current_index) is var place && (place < first || place > last))
            {
                attached[i].ItemView.Active = false;
                cache.Add(attached[i]);
                attached.RemoveAt(i);
            }
        }

        for (var place = first; place <= last; place++)
        {
            if (Holding(attached, Place(place)) is null)
            {
                Attach(place, order: place - first);
            }
        }

        Trim();
    }

    private void Attach(int place, int order)
    {
        var index = Place(place);
        if (Holding(cache, index) is { } holder)
        {
            cache.Remove(holder);
        }
        else
        {
            holder = pool.TryDequeue(out var spare) ? spare : OnCreateViewHolder();
            holder.current_index = index;
            Content.Add(isVertical
                ? holder.ItemView.Docked(Anchor.Top, 0, place * Pitch)
                : holder.ItemView.Docked(Anchor.Left, place * Pitch));
            OnBindViewHolder(holder, index);
        }

        // Rows overlap as they would in a plain column: the later in front.
        holder.ItemView.Active = true;
        attached.Insert(order, holder);
        foreach (var row in attached)
        {
            row.ItemView.MoveToFront();
        }
    }

    private void Trim()
    {
        for (; cache.Count > CacheSize; cache.RemoveAt(0))
        {
            pool.Enqueue(cache[0]);
        }

        while (pool.Count > PoolSize)
        {
            pool.Dequeue().Destroy();
        }
    }
}
