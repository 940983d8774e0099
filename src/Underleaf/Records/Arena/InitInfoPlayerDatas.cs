namespace Underleaf.Records;

/// <summary>Makes sure, when the main scene starts, that the arena has its opponents.</summary>
public sealed class InitInfoPlayerDatas : Node
{
    public void Init() => StartRoutine(InfoPlayerDatas.Cache.Init());

    protected override void OnStart() => Init();
}
