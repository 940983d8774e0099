using Underleaf.Campaign;
using Underleaf.Design;
using Underleaf.Services;

namespace Underleaf.Christmas;

public abstract partial class BugBase
{
    public const int BiteExp = 15;

    /// <summary>Seconds of contact with a smaller bug for each bite.</summary>
    public const float BiteTime = 1;

    /// <summary>Seconds of contact with a bigger bug for each level lost.</summary>
    public const float LevelLossTime = 2;

    public const int MinionsLostPerLevel = 5;

    private const float FlashInterval = 0.15f;
    private const float FlashTime = 0.3f;
    private const int FlashLoops = 6;
    private const float FadeTime = 1;
    private const float PlayerHideDelay = 0.5f;

    private float TimeEffect;

    /// <summary>Sends some minions to the foods in reach, or all of them home when none is.</summary>
    public void OnTargetSpotted()
    {
        if (targetList.Count == 0)
        {
            foreach (var minion in minionList)
            {
                minion.SetTarget(null);
            }

            return;
        }

        var count = minionList.Count;
        if (count == 0)
        {
            return;
        }

        // k distinct minions, each as likely as any other, and the list keeps the order in which they joined.
        var needed = count == 1 ? 1 : Rng.Range(1, count);
        for (var i = 0; i < count && needed > 0; i++)
        {
            if (Rng.Range(0, count - i) < needed)
            {
                minionList[i].SetTarget(targetList[Rng.Range(0, targetList.Count)]);
                needed--;
            }
        }
    }

    /// <summary>A food has gone from under the bug while it was touching it.</summary>
    public void OnTargetDisable(Food target)
    {
        if (targetList.Count > 0)
        {
            OnTargetSpotted();
        }
    }

    /// <summary>Being bitten by a bigger bug: a level lost every 2 s of contact once the immunity is over.</summary>
    public void Fight()
    {
        if (ImmotalTime > 0)
        {
            return;
        }

        if (TimeTriggerStay >= LevelLossTime)
        {
            TimeTriggerStay = 0;
            LoseLevel();
        }
        else
        {
            TimeTriggerStay += Time.Delta;
        }

        if (TimeEffect >= FlashInterval)
        {
            TimeEffect = 0;
            Flash();
        }
        else
        {
            TimeEffect += Time.Delta;
        }
    }

    /// <summary>Hides and drops the first five minions.</summary>
    public void EliminateMinion()
    {
        var lost = Math.Min(MinionsLostPerLevel, minionList.Count);
        for (var i = 0; i < lost; i++)
        {
            minionList[i].Active = false;
        }

        minionList.RemoveRange(0, lost);
    }

    /// <summary>Experience of a food at the first moment of a contact.</summary>
    protected virtual int ExpOf(Food food) => food.Exp * stepExp + 10;

    /// <summary>Whether a contact with this tag is a fight for this bug.</summary>
    protected abstract bool IsRival(string? tag);

    protected virtual void OnContactBegins(Collider other)
    {
        if (other.Tag == FoodTag && other.Parent is Food food)
        {
            targetList.Add(food);
            OnTargetSpotted();
            UpdateLevel(ExpOf(food));
            food.Touched(this);
        }
    }

    /// <summary>Bites a smaller rival once a second, or is bitten by a bigger one.</summary>
    protected virtual void OnContactContinues(Collider other)
    {
        if (!IsRival(other.Tag) || other.Parent is not BugBase rival || rival.isDead)
        {
            return;
        }

        if (Level < rival.Level)
        {
            Fight();
        }
        else if (Level > rival.Level)
        {
            if (TimeTriggerStay >= BiteTime)
            {
                UpdateLevel(BiteExp);
                Game.UIManager.UpdateScoreLeaderboard(this);
                TimeTriggerStay = 0;
                OnBite();
            }
            else
            {
                TimeTriggerStay += Time.Delta;
            }
        }
    }

    /// <summary>A second of biting a smaller rival has been counted.</summary>
    protected virtual void OnBite() { }

    private void OnContactEnds(Collider other)
    {
        if (other.Parent is Food food && targetList.Remove(food))
        {
            OnTargetSpotted();
        }
    }

    private void LoseLevel()
    {
        Level--;
        levelLabel.SetLevelText(Level + 1);
        var look = BugLevelSpriteSO.At(Level);
        animationController.UseFramesOf(look.rig);
        BugTransform.Scale = ArenaDesign.LengthAt(Level) / ArenaDesign.BugLength;
        animationController.ChangeBugState(BugState.Move, Speed / 10, AnimationType.FrameByFrame);
        EliminateMinion();
        AudioManager.I.Play(SoundID.Ant_bite);
        Game.UpdateScore(0);
        if (Level < 0)
        {
            StartDying();
        }
    }

    private void Flash()
    {
        if (flash?.IsActive == true)
        {
            return;
        }

        var body = animationController.SpriteAnim;
        flash = body.ColorTo(engageColor[0], FlashTime).Looped(FlashLoops, LoopMode.Yoyo).Then(() => body.Color = defaultColor);
    }

    /// <summary>
    /// Fades out and is gone. From the first moment the bug takes no part in any contact, so that it neither bites, is
    /// bitten nor eats while it fades, and dies only once.
    /// </summary>
    private void StartDying()
    {
        deadFX.Play();
        isDead = true;
        Speed = 0;
        impactCollider.Enabled = false;
        HideMinions();
        flash?.Kill();
        BugTransform.FadeTo(0, FadeTime).Then(OnFaded);
    }

    private void OnFaded()
    {
        levelLabel.Active = false;
        animationController.SpriteAnim.Color = engageColor[1];
        if (isPlayer)
        {
            this.CallWithDelay(RaiseLoseGame, PlayerHideDelay);
        }
        else
        {
            Active = false;
        }
    }

    private void RaiseLoseGame()
    {
        Active = false;
        onLoseGame?.Invoke();
    }
}
