/*
 * Immutable messages for the signal bus, declared in BootstrapInstaller.
 */
namespace Game.Scripts.Infrastructure.Signals;

public sealed record UpdateInventorySignal(string ItemId, int OldValue, int NewValue);

public sealed record TimeTrackCompletedSignal(string TimerName);
