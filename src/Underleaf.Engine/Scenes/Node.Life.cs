namespace Underleaf.Engine;

internal enum Callback { PhysicsStep, Update, LateUpdate, Create, Enable, Start, Disable, Destroy, Pause, Resume, Quit }

public partial class Node
{
    private SceneTree? tree;
    private bool active = true;
    private bool enabled = true;
    private bool created;

    /// <summary>Switches this node and everything under it on or off. Switching off ends their routines.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active != value)
            {
                active = value;
                OnPlaceChanged();
                Refresh();
            }
        }
    }

    /// <summary>Switches only this node's own callbacks on or off; its children and routines go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            RefreshCallbacks();
        }
    }

    /// <summary>Whether the node is in a scene and it and all its ancestors are active.</summary>
    public bool ActiveInScene { get; private set; }

    /// <summary>Whether the node is between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; set; }
    internal Phase ListedFor { get; set; }
    internal int RoutineEpoch { get; private set; }

    /// <summary>Runs a routine to its first wait at once. On an inactive node it does not run at all.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => App.Current.Routines.Start(this, steps);

    public void StopAllRoutines() => RoutineEpoch++;

    /// <summary>Destroys the node and everything under it at the end of the frame.</summary>
    public void Destroy() => App.Current.Scenes.DestroyLater(this);

    public void DestroyNow()
    {
        if (!IsDestroyed)
        {
            Active = false;
            var doomed = FindAll<Node>();
            doomed.ForEach(static node => node.IsDestroyed = true);
            doomed.ForEach(static node => node.End());
            Detach();
        }
    }

    /// <summary>Moves the node out of its scene, so that it survives scene loads.</summary>
    public void KeepAcrossScenes() => App.Current.Scenes.Persistent.Add(this);

    internal void Invoke(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.PhysicsStep: OnPhysicsStep(); break;
                case Callback.Update: OnUpdate(); break;
                case Callback.LateUpdate: OnLateUpdate(); break;
                case Callback.Create: OnCreate(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Start: OnStart(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
                case Callback.Pause or Callback.Resume: OnPause(callback == Callback.Pause); break;
                case Callback.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Brings a tree into a scene: first every creation callback, then every enable callback.</summary>
    internal void Join(SceneTree scenes)
    {
        if (tree is null)
        {
            var arrivals = FindAll<Node>();
            arrivals.ForEach(static node => node.Create());
            foreach (var node in arrivals)
            {
                node.Adopt(scenes);
            }
        }

        Refresh();
    }

    /// <summary>
    /// Once, when the node joins a scene, whether active or not, parents before children. Nothing of the joining tree
    /// is enabled yet, so routines cannot start here.
    /// </summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, after the first enable and before the first step or update.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every <see cref="Time.PhysicsStep"/> of game time.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>Every frame, after updates, routines and tweens.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The player has left the app (true) or come back to it (false).</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    private void Create()
    {
        if (!created && !IsDestroyed)
        {
            created = true;
            Invoke(Callback.Create);
        }
    }

    /// <summary>Also takes in the children that a creation callback has added.</summary>
    private void Adopt(SceneTree scenes)
    {
        if (tree is null && !IsDestroyed)
        {
            Create();
            for (var i = 0; i < ChildCount; i++)
            {
                children![i].Adopt(scenes);
            }

            tree = scenes;
        }
    }

    private void End()
    {
        Unlist();
        if (created)
        {
            Invoke(Callback.Destroy);
        }
    }

    /// <summary>
    /// Where the engine lists the node beyond its tree, it takes it out as the node is destroyed: a destroyed node still
    /// knows its parent and its children, so one left in a list would keep the whole branch, or scene, that went with it.
    /// </summary>
    private protected virtual void Unlist() { }

    /// <summary>The whole branch changes state before any callback runs, so a callback sees its children as they will be.</summary>
    private void Refresh()
    {
        if (RefreshActivity())
        {
            RefreshBranchCallbacks();
        }
    }

    private bool RefreshActivity()
    {
        var now = active && tree is not null && !IsDestroyed && (Parent?.ActiveInScene ?? true);
        if (now == ActiveInScene)
        {
            return false;
        }

        ActiveInScene = now;
        RoutineEpoch++;
        foreach (var child in ChildSpan)
        {
            child.RefreshActivity();
        }

        return true;
    }

    private void RefreshBranchCallbacks()
    {
        RefreshCallbacks();
        for (var i = 0; i < ChildCount; i++)
        {
            var child = children![i];
            child.RefreshBranchCallbacks();
            if (i >= ChildCount || children[i] != child)
            {
                // A callback has reordered the children; those already done will not run twice.
                i = -1;
            }
        }
    }

    private void RefreshCallbacks()
    {
        var now = ActiveInScene && enabled;
        if (now != IsRunning)
        {
            IsRunning = now;
            if (now)
            {
                tree!.Enlist(this);
            }

            Invoke(now ? Callback.Enable : Callback.Disable);
        }
    }
}
