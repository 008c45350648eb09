/*
 * Checks what is reported about where an installation came from. Service plays both the
 * attribution service and its client, counts connections and answers with a fixed network.
 * EventsOfStart follows one start of the game and returns the attribution events with the names of
 * their fields, so a field that must not leave the device would show up.
 */
using QOR;
using QOR.AttributionAnalytics;

namespace Framework.Tests.Services;

public sealed class AttributionTests
{
    /// <summary>
    /// Without a network the first event has no fields, hence the trailing blank, and neither user
    /// event follows; the user still counts as organic.
    /// </summary>
    [Theory]
    [InlineData("organic", true, "FirstOpenAttribution ad_network", "OrganicUser ad_network")]
    [InlineData("posters", false, "FirstOpenAttribution ad_network", "NotOrganicUser ad_network")]
    [InlineData(null, true, "FirstOpenAttribution ")]
    public void The_first_open_is_reported_once_and_without_the_advertising_id(
        string? network, bool isOrganic, params string[] expected)
    {
        var service = new Service(network);
        var phone = FrameworkGame.Phone.Platform!;
        using var game = new FrameworkGame { Platform = platform => phone(platform) with { Services = [service] } }.Boot();

        Assert.Equal(expected, EventsOfStart(game, service));
        game.QuitAndRestart();
        Assert.Empty(EventsOfStart(game, service));
        // Asked after the restart, when no event was sent, so the answer does not depend on a new
        // report.
        Assert.Equal(isOrganic, AttributionProvider.IsOrganicUser);

        game.SetMinimized(true);
        game.SetMinimized(false);
        // One connection each for the first start, the restart and the return from the background.
        Assert.Equal(3, service.Connections);
    }

    private static List<string> EventsOfStart(GameDriver game, Service service)
    {
        List<string> events = [];
        // The same service lives on through the restart, so a start is recognised by a rise in the
        // count and not by its value.
        var before = service.Connections;
        AnalyticsManager.OnLogEvent += (name, fields) =>
        {
            if (name is "FirstOpenAttribution" or "OrganicUser" or "NotOrganicUser")
                events.Add($"{name} {string.Join(' ', fields!.Keys)}");
        };
        game.RunUntil(() => service.Connections > before);
        // The answer is handed over after the connection, so a few more frames are run to let its
        // events appear.
        game.RunFrames(3);
        return events;
    }

    private sealed class Service(string? network) : IAttributionService, IAttributionClient
    {
        public int Connections { get; private set; }

        public string AnalyticsInstallationId => "";

        public IAttributionClient GetInstance(string apiKey) => this;

        public void Connect() => Connections++;

        public void GetAttributionInfo(Action<IReadOnlyDictionary<string, string>?> received)
        {
            // Present in every answer, so that the test would notice if it were passed on to an
            // event.
            var info = new Dictionary<string, string> { ["advertising_id"] = "private" };
            if (network is not null)
                info["ad_network"] = network;
            Plugin.Answer(received, nameof(received.Invoke), info);
        }

        public bool OptInOutUsingConsent() => true;

        public void OptIn()
        {
        }

        public void SetAppStoreType(AppStoreType store)
        {
        }

        public void SendEvent(string name, string? value)
        {
        }
    }
}
