namespace Underleaf.Records;

/// <summary>A record on which to try the storage and the debug tools without touching the game.</summary>
public sealed class TestData : BaseData<TestData>
{
    public int num;

    public int Num { get => num; set => num = value; }
}
