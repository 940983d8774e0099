using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>The stage list's chapters, from the bottom up.</summary>
public sealed class LevelChapterAdapter : RecyclerView<ViewHolder>
{
    /// <summary>How much of the empty chapter at either end can be scrolled into view.</summary>
    private const float Verge = 440;

    /// <summary>The stages that are seen below the one scrolled to.</summary>
    private const float StagesBelow = 3.5f;

    private List<LevelChapterModel> chapters = [];

    public LevelChapterAdapter() : base(LevelChapterController.Length)
    {
        (IsReverse, CacheSize, PoolSize) = (true, 1, 1);
        this.Padded(0, Verge - LevelChapterController.Length);
    }

    public void Setup(List<LevelChapterModel> list)
    {
        chapters = list;
        NotifyDatasetChanged();
    }

    public void ScrollToStage(int indexInMap) => ScrollTo(1 + (indexInMap - StagesBelow) / WorldMapManagerSO.StagesPerBoss);

    public override int GetItemCount() => chapters.Count;

    protected override ViewHolder OnCreateViewHolder() => new(new LevelChapterController());

    protected override void OnBindViewHolder(ViewHolder holder, int index) => ((LevelChapterController)holder.ItemView).Setup(
        chapters[index], index, leadsOn: index + 1 < chapters.Count && chapters[index + 1].LevelItemLst.Count > 0);
}
