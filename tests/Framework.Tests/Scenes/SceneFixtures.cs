/*
 * Lets the scene tests read the cover's opacity, run a transition to its end, and use a slow
 * loadable and a scriptable offer in place of real ones.
 */
using System.Collections;
using Engine.UI;
using QOR;

namespace Framework.Tests;

internal static class SceneFixtures
{
    /// <summary>The cover's opacity; 0 while it is hidden.</summary>
    public static float Darkness =>
        ServiceFade.Instance is { SceneObject.IsActiveSelf: true } cover ? cover.Require<CanvasGroup>().Alpha : 0f;

    /// <summary>
    /// Both conditions are needed: the cover may still be fading out when loading is over, and its
    /// darkness is also 0 before a fade has begun.
    /// </summary>
    public static void FinishTransition(this GameDriver game) =>
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel() && Darkness == 0f);
}

/// <summary>Takes some seconds to load, and counts how often it was begun.</summary>
internal sealed class SlowLoadable(float seconds, bool fails = false) : LoadableObject($"slow {seconds}")
{
    private float _elapsed;

    public int Runs { get; private set; }

    /// <summary>
    /// Runs at double speed and is capped: with 3 seconds it reads 1 after 1.5, while the loading
    /// goes on to the end. Full progress therefore does not mean finished.
    /// </summary>
    public override float progress => MathF.Min(1f, 2f * _elapsed / seconds);

    public long Bytes { init => content_length = value; }

    protected override IEnumerator GetInstruction()
    {
        Runs++;
        for (; _elapsed < seconds; _elapsed += Time.Delta)
            yield return null;
        if (fails)
            throw new IOException("cut off");
    }
}

/// <summary>Has something to say whenever the home scene is left.</summary>
internal sealed class TestOffer(int rank, string? scene, Func<OfferReply> show) : SceneOfferBase
{
    public override int priority => rank;

    public override bool type => true;

    public override string? OfferScene() => scene;

    public override bool IsEmpty() => false;

    public override IReadOnlyCollection<string> ScenesList() => [FrameworkGame.Home];

    protected override OfferReply OnShow(string current_scene) => show();
}
