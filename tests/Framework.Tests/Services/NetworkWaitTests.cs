/*
 * Runs the waits for a network inside a driven game and checks when each one ends. The two wait
 * tests go through Begin, which sets a reachability, starts the wait as a coroutine and lets its
 * completion callback set _isOver. xUnit builds a new instance for each case, so the flag and the
 * game start fresh, and Dispose ends the game. The plug test starts no wait and reads a scene
 * object's active state instead.
 */
using QOR;

namespace Framework.Tests.Services;

public sealed class NetworkWaitTests : IDisposable
{
    private const string Waiting = "Waiting for network connection";

    private readonly GameDriver _game = FrameworkGame.Start();
    private bool _isOver;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_wait_lasts_until_the_network_is_back(bool showsBox)
    {
        Begin(Reachability.None, new WaitAllowInternet(null, () => showsBox));
        Assert.Equal((false, showsBox), (_isOver, _game.Shows(Waiting)));

        _game.Reachability = Reachability.CarrierData;
        // Carrier data is enough for this wait, so with a box the pair goes from (false, true) to
        // (true, false).
        _game.RunFor(1);
        Assert.Equal((true, false), (_isOver, _game.Shows(Waiting)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_mobile_data_the_player_decides_whether_to_wait_for_WiFi(bool insists)
    {
        NetworkReachabilityHandler.isUseWiFiOnly = true;
        Begin(Reachability.CarrierData, NetworkReachabilityHandler.WaitAllowLoading());

        // Accepting means holding out for WiFi: the wait then goes on although the panel has
        // closed, which gives (false, false).
        _game.Click((insists ? WarningPanel.Instance!.AcceptButton : WarningPanel.Instance!.CancelButton)!);
        _game.RunFor(1);

        Assert.Equal((!insists, false), (_isOver, WarningPanel.IsShown));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_plug_shows_while_offline_unless_it_is_only_for_bundles(bool forBundles)
    {
        var cover = new SceneObject("Cover");
        cover.SetActive(false);
        new SceneObject("Plug").Add(new NoInternetPlug { Plug = cover, ForAssetBundlesOnly = forBundles });

        _game.Reachability = Reachability.None;
        _game.RunFor(1.1);
        Assert.Equal(!forBundles, cover.IsActiveSelf);

        _game.Reachability = Reachability.LocalNetwork;
        _game.RunFor(1.1);
        Assert.False(cover.IsActiveSelf);
    }

    private void Begin(Reachability reachability, WaitAllowInternet wait)
    {
        CanvasConstructor.CreateEventSystemIfNotExist();
        _game.Reachability = reachability;
        CoroutineHandler.Start(wait, () => _isOver = true);
        _game.RunFor(1);
    }
}
