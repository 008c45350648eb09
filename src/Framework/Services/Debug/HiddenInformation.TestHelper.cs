/*
 * Shows testers a live overlay and gathers the errors and adverts that it counts. While enabled,
 * the component listens to the log and to full-screen adverts; disabling it removes both
 * subscriptions and destroys the overlay. The time scale and error count are passed on every
 * frame, the frame rate and system text about once a second, or at once when the overlay is folded
 * or unfolded.
 */
using System.Text;
using QOR.ADS.Core;
using QOR.Utility;

namespace QOR;

public sealed partial class HiddenInformation
{
    /// <summary>The testers' overlay: frame rate, game speed and the errors logged since it was switched on.</summary>
    public sealed class TestHelper : Component
    {
        private const int StackLinesKept = 3;

        /// <summary>
        /// The text and the counters are not cleared on disabling, so a component that is enabled
        /// again goes on from them.
        /// </summary>
        private readonly StringBuilder errorsList = new();
        private TestOverlay _overlay = null!;
        private int errorsCount;
        private int interShownCount;
        private int lastFPS;
        private double nextUpdateTime;
        private bool open = true;
        private bool firstChange;

        protected override void OnEnable()
        {
            _overlay = new TestOverlay(Transform);
            _overlay.MainButton.Clicked += ToggleOpen;
            _overlay.Speed.ValueChanged += ChangeTimeScale;
            _overlay.ErrorsButton.Clicked += () => _overlay.ShowErrorView(errorsList.ToString());
            _overlay.CopyButton.Clicked += () => Clipboard.Text = errorsList.ToString();
            Log.Written += OnLogged;
            AdsInterop.OnFullscreenAdVisibilityChanged += CountAdvert;
        }

        protected override void OnDisable()
        {
            Log.Written -= OnLogged;
            AdsInterop.OnFullscreenAdVisibilityChanged -= CountAdvert;
            _overlay.Destroy();
        }

        protected override void OnLateFrame()
        {
            _overlay.ShowTimeScale(Time.Scale);
            _overlay.ShowErrorCount(errorsCount);
            if (Time.Real < nextUpdateTime)
                return;

            nextUpdateTime = Time.Real + 1.0;
            // Taken from the latest frame alone, not averaged, and cut to a whole number: 0.016
            // seconds gives 62.
            lastFPS = (int)(1f / Time.RealDelta);
            Refresh();
        }

        private void ToggleOpen()
        {
            open = !open;
            Refresh();
        }

        private void Refresh() => _overlay.Show(open ? "Hide" : $"{lastFPS}", open ? DescribeSystem() : null);

        private string DescribeSystem()
        {
            var seconds = (int)Time.Real;
            // 14 is red, 15 to 49 orange, and 50 or more keeps the plain colour.
            var rate = lastFPS switch
            {
                < 15 => $"<color=red> FPS: {lastFPS}</color>",
                < 50 => $"<color=orange> FPS: {lastFPS}</color>",
                _ => $" FPS: {lastFPS}",
            };
            // The scene's age follows scaled time, so it stands still at speed 0, while the total
            // runs on. Minutes do not roll over into hours: 3700 seconds reads 61:40.
            return $"Scene: <b>{Stage.ActiveScene.Name}</b> : {(int)(Time.Scaled - Stage.ActiveScene.LoadedAt)} sec"
                + $"\nInter count {interShownCount}\nTime: {seconds / 60:D2}:{seconds % 60:D2}{rate}";
        }

        private void ChangeTimeScale(float halves)
        {
            // The slider counts in halves: 0 stops the game, 2 is normal speed and 3 gives 1.5.
            Time.Scale = (int)halves * 0.5f;
            if (!firstChange)
                AudioCoreBridge.ChangeHandleTimeScaleForAudio(true);
            firstChange = true;
        }

        private void CountAdvert(bool visible) => interShownCount += visible ? 1 : 0;

        private void OnLogged(LogEntry entry)
        {
            // Errors from other threads are left out, which keeps the StringBuilder, not safe for
            // concurrent use, on one thread.
            if (entry.Level != LogLevel.Error || !GameHost.Current.IsMainThread)
                return;

            errorsCount++;
            errorsList.Append($"-- {entry.Message}\n");
            // The innermost exception shows where the failure began, not where it was wrapped.
            var trace = entry.Exception?.GetBaseException().StackTrace ?? "";
            foreach (var line in trace.Split('\n', StringSplitOptions.RemoveEmptyEntries).Take(StackLinesKept))
                errorsList.Append($" > {line.Trim()}\n");
            errorsList.Append('\n');
        }
    }
}
