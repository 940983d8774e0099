/*
 * Show sets the raider's picture and name, and UpdateHealth moves the bar by itself as the fight
 * goes on.
 */
using Underleaf.Design;
using Underleaf.UiKit;

namespace Underleaf.Battles;

/// <summary>The raider's portrait and health, shown while the colony fights it.</summary>
public sealed class BugHealthUI : Widget
{
    private readonly Bar healthBar = Kit.Bar(720, 76, "ui/bar-red");
    private readonly BugTile portrait = new(size: 150);

    public BugHealthUI() => this.With(healthBar.At(60, 0), portrait.At(-350, 0));

    public void Show(BugsEnum bug)
    {
        portrait.Show(bug);
        SetName(GameDesign.Bugs.GetBugModel(bug).Name);
    }

    public void SetName(string name) => healthBar.Label.Text = name;

    /// <summary>
    /// The cast avoids integer division: 30 of 40 gives 0.75, not 0. A maximum of zero shows an
    /// empty bar.
    /// </summary>
    public void UpdateHealth(int health, int maxHealth) => healthBar.Value = maxHealth > 0 ? health / (float)maxHealth : 0;
}
