using System.Runtime.CompilerServices;
using Underleaf.Services;

namespace Underleaf.Tests;

public sealed class CurtainTests
{
    private readonly ServiceRun run = new(compactsMemory: true);
    private readonly GameSceneManager scenes = new();

    public CurtainTests() => run.Test.App.Scenes.Persistent.With(new AudioManager(), scenes);

    [Fact]
    public void WhatAChangeBehindTheCurtainLeftIsLetGoBeforeTheCurtainLifts()
    {
        run.Test.Wait(7);
        WeakReference? left = null;
        scenes.LoadingManager.BlankLoading(() => left = Leave(), 2);
        while (left is null)
        {
            run.Test.Frame();
        }

        Assert.False(left.IsAlive);
        Assert.True(scenes.LoadingManager.IsCovering);
    }

    /// <summary>Something large, which only a full collection lets go, and the collector seldom makes one of its own.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Leave() => new(new byte[1 << 20]);
}
