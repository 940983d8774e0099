using Underleaf.UiKit;

namespace Underleaf.Christmas;

public enum LabelRank
{
    Smaller,
    Own,
    Bigger,
}

/// <summary>The level over a bug: the player's own in blue, and red over a bug bigger than the player's.</summary>
public sealed class LevelLabel : WorldUi
{
    private const int LabelOrder = 60;

    private static readonly ImmutableArray<string> Texts = [.. Enumerable.Range(0, BugLevelSpriteSO.TopLevel + 2).Select(level => $"{level}")];

    public LevelLabel() : base(LabelOrder) => LevelTxt = Add(Kit.Text("", 62));

    public Label LevelTxt { get; }

    public LabelRank Rank
    {
        get;
        set
        {
            field = value;
            LevelTxt.Color = value switch
            {
                LabelRank.Own => Palette.Gold,
                LabelRank.Bigger => Palette.LightRed,
                _ => Color.White,
            };
        }
    }

    /// <summary>Shows a level as the player reads it, from 1.</summary>
    public void SetLevelText(int shownLevel) => LevelTxt.Text = Texts[Math.Clamp(shownLevel, 0, Texts.Length - 1)];
}
