using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The real computer's answers to what a <see cref="GamePlatform"/> asks.</summary>
public static class LocalMachine
{
    /// <summary>The platform with this machine's language, hardware, network and link opener.</summary>
    /// <param name="platform">The platform to complete.</param>
    /// <param name="alwaysReachable">Reports a network even when no interface is up, for a source on this very machine.</param>
    public static GamePlatform OnLocalMachine(this GamePlatform platform, bool alwaysReachable = false) => platform with
    {
        Device = platform.Device with { Locale = CultureInfo.CurrentUICulture, Hardware = ReadHardware() },
        Reachability = alwaysReachable ? () => Reachability.LocalNetwork : new NetworkProbe(platform.Clock).Read,
        CreateHttpHandler = () => new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.All },
        OpenLink = OpenLink,
    };

    private static Hardware ReadHardware() => new()
    {
        OperatingSystem = RuntimeInformation.OSDescription,
        ProcessorCount = Environment.ProcessorCount,
        ProcessorMegahertz = ReadProcessorMegahertz(),
        MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
    };

    private static int ReadProcessorMegahertz()
    {
        try
        {
#pragma warning disable RS0030 // Not one of the game's files.
            var line = File.ReadLines("/proc/cpuinfo")
                .FirstOrDefault(line => line.StartsWith("cpu MHz", StringComparison.Ordinal));
#pragma warning restore RS0030
            return float.TryParse(line?.Split(':')[^1], CultureInfo.InvariantCulture, out var megahertz) ? (int)megahertz : 0;
        }
        catch (Exception exception) when (DataFolder.IsDiskFailure(exception))
        {
            return 0;
        }
    }

    private static bool OpenLink(Uri address)
    {
        // The link is a single argument of the opener: no shell ever reads it.
        var opener = OperatingSystem.IsWindows() ? new ProcessStartInfo("rundll32", ["url.dll,FileProtocolHandler"])
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open");
        opener.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(opener);
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    /// <summary>Listing the interfaces is slow and the game may ask every frame, so an answer is kept for a while.</summary>
    private sealed class NetworkProbe(TimeProvider clock)
    {
        private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(2);

        private long? _askedAt;
        private bool _isUp;

        public Reachability Read()
        {
            if (_askedAt is not { } askedAt || clock.GetElapsedTime(askedAt) >= Lifetime)
                (_askedAt, _isUp) = (clock.GetTimestamp(), IsAnyInterfaceUp());
            return _isUp ? Reachability.LocalNetwork : Reachability.None;
        }

        private static bool IsAnyInterfaceUp()
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }
}
