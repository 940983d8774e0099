/*
 * Switches between the versus view and the team-up view and keeps both readings of the player's
 * power in step. Show and ShowVSPanel end in ShowVersus, while HideVSPanel brings up the team-up
 * display and HideTeamUpUI takes it away. SetCP may be called again while its last animation runs,
 * so it holds on to both tweens.
 */
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Campaign;

/// <summary>Sets the two sides' combat power against each other, and shows the player's changing while they team up.</summary>
public sealed partial class VSPanelController : Widget
{
    private const float PopTime = 0.3f;
    private const float ChangeTime = 0.7f;
    private const float ChangeRise = 30;

    private Tween? counting;
    private Tween? change;

    /// <summary>What the scene's battle is called.</summary>
    public static string StageTitle =>
        CampaignManager.Instance.IsSandbox ? "Sandbox" : $"Stage {CampaignData.Cache.currentLevel + 1}";

    public void Show()
    {
        stageTeamUp.Label.Text = currentStageTxt.Label.Text = StageTitle;
        ShowVersus(bannerTime: PopTime);
    }

    /// <summary>From the versus view to the team-up view.</summary>
    public void HideVSPanel()
    {
        CampaignManager.Instance.StartCoolDown();
        Pop(1, PopTime, allyCPTeamUpGO, stageTeamUp);
        teamUpBar.FadeTo(1, PopTime);
        Pop(0, PopTime, currentStageTxt);
        Pop(0, 0.2f, vsIconTrans);
        (versus.Active, splashTrans.Alpha, allyBanner.Scale, enemyBanner.Scale) = (false, 0, 0, 0);
    }

    /// <summary>
    /// Leads back from the team-up. The stage ribbon has to grow again because HideVSPanel shrank
    /// it, and the banners take 0.5 s instead of 0.3 s.
    /// </summary>
    public void ShowVSPanel()
    {
        HideTeamUpUI();
        Pop(1, PopTime, currentStageTxt);
        ShowVersus(bannerTime: 0.5f);
    }

    public void HideTeamUpUI()
    {
        CampaignManager.Instance.StartCoolDown();
        Pop(0, PopTime, allyCPTeamUpGO, stageTeamUp);
        teamUpBar.FadeTo(0, PopTime);
    }

    public void SetEnemy(string name, int power) => (enemyName.Text, enemyCP.Text) = (name, CampaignPower.Text(power));

    /// <summary>Counts the player's power to its new total, and lets the difference float up beside it.</summary>
    public void SetCP(int totalCp, int currentCP)
    {
        // An earlier count still running would go on writing its own numbers into the same labels.
        GameUtilities.KillTween(counting, change);
        // From 1200 to 1000 the gain is -200, shown as "- 200" in the enemy's colour. No change
        // counts as a gain and shows "+ 0" in green.
        var gain = totalCp - currentCP;
        (statusCP.Text, statusCP.Color) = gain < 0 ? ($"- {-gain}", Palette.Enemy) : ($"+ {gain}", Palette.Green);
        statusCP.At(0, 0).Alpha = 1;
        change = new Sequence(this)
            .Append(statusCP.FadeTo(0, ChangeTime).Eased(Ease.Linear))
            .Join(statusCP.MoveLocalYTo(ChangeRise, ChangeTime).Eased(Ease.Linear));
        // Each step writes both labels: the full number with grouped thousands for the team-up,
        // and CampaignPower's text for the banner.
        counting = this.Count(currentCP, totalCp, 1, power =>
            (allyCPTeamUp.Text, allyCP.Text) = ($"{power:#,##0}", CampaignPower.Text(power)));
    }

    private static void Pop(float scale, float time, params ReadOnlySpan<Node> nodes)
    {
        foreach (var node in nodes)
        {
            node.ScaleTo(scale, time).Eased(Ease.InOutBounce);
        }
    }

    /// <summary>
    /// The icon drops from double size to 1, while the banners grow from the 0 left by the
    /// constructor or by HideVSPanel.
    /// </summary>
    private void ShowVersus(float bannerTime)
    {
        (versus.Active, vsIconTrans.Scale) = (true, 2);
        splashTrans.FadeTo(1, PopTime);
        Pop(1, PopTime, vsIconTrans);
        Pop(1, bannerTime, allyBanner, enemyBanner);
    }
}
