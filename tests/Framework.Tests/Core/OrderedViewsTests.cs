/*
 * Checks which of several overlapping views is visible as they open, rise, close, fail or
 * disappear. OrderedViewsManager keeps the open views by order and shows those with the highest;
 * adding an OrderedSceneObject is enough to register it. Visibility is read from whether a view's
 * scene object is active.
 */
using QOR;
using QOR.ADS.Core;

namespace Framework.Tests;

public sealed class OrderedViewsTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Empty();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Order 0 asks for a place above the current top, so two views opened with 0 get 1 and 2 and
    /// the later one shows. Equal explicit orders share the top, as with the two views of order 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, new[] { false, true })]
    [InlineData(new[] { 2, 1 }, new[] { true, false })]
    [InlineData(new[] { 1, 2, 2 }, new[] { false, true, true })]
    [InlineData(new[] { 5, 3, 0 }, new[] { false, false, true })]
    public void Only_the_views_of_the_highest_order_show(int[] orders, bool[] shown)
    {
        var views = Array.ConvertAll(orders, Open);

        Assert.Equal(shown, views.Select(view => view.SceneObject.IsActiveSelf));
    }

    [Fact]
    public void A_view_comes_back_when_it_is_raised_when_the_one_above_closes_and_after_an_advert()
    {
        var (a, b) = (Open(0), Open(0));

        a.AddView();
        // The view rose from 1 to 3 with the first call; being on top already, it keeps 3.
        a.AddView();
        Assert.Equal(
            (true, false, 3), (a.SceneObject.IsActiveSelf, b.SceneObject.IsActiveSelf, OrderedViewsManager.topNode!.order));

        a.SceneObject.SetActive(false);
        Assert.True(b.SceneObject.IsActiveSelf);

        AdsInterop.isFullscreenAdVisible = true;
        Assert.False(b.SceneObject.IsActiveSelf);
        AdsInterop.isFullscreenAdVisible = false;
        // The advert's end brings back the top view, not the one that was closed before it.
        Assert.Equal((false, true), (a.SceneObject.IsActiveSelf, b.SceneObject.IsActiveSelf));
    }

    [Fact]
    public void A_view_that_fails_or_vanishes_is_dropped_and_gives_way()
    {
        var below = Open(0);
        new SceneObject("Faulty").Add(new OrderedSceneObject { OnShown = () => throw new InvalidOperationException() });
        Assert.True(below.SceneObject.IsActiveSelf);
        _game.ExpectError("Ordered View");

        var forgetful = new SceneObject("Forgetful").Add<ForgetfulView>();
        forgetful.AddView();
        forgetful.SceneObject.Destroy();
        _game.RunFrames();
        // The destroyed view did not take itself off the list, so its removal is noticed here,
        // where the order of 1 would otherwise lose to it.
        below.AddView(1);

        Assert.True(below.SceneObject.IsActiveSelf);
        Assert.True(_game.HasLogged("was removed from memory"));
    }

    private static OrderedSceneObject Open(int order) => new SceneObject("View").Add(new OrderedSceneObject { Order = order });

    private sealed class ForgetfulView : Component, IOrderedView
    {
        public void OnVisibilityChanged(bool visible)
        {
        }
    }
}
