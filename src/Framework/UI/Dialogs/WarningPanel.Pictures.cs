using System.Collections;
using Engine.UI;

namespace QOR;

public sealed partial class WarningPanel
{
    private const float BlinkAlpha = 0.25f;
    private const float BlinkSeconds = 1f;

    private bool endless_process_enabled;
    private bool _blinking;

    /// <summary>A click on the picture counts as one on the accept button.</summary>
    public Image? Image { get; init; }

    public Image? ProcessIndicator { get; init; }

    public WarningPanel SetImage(Sprite? sprite, bool isBlinking = false)
    {
        if (Image is null)
            return this;

        Image.SceneObject.SetActive(true);
        Image.Sprite = sprite;
        if (Image.Get<PointerClickHandler>() is null)
            Image.SceneObject.Add<PointerClickHandler>().OnClick(_ => AcceptButton?.RaiseClicked());
        if (isBlinking)
            SetEndlessImageBlinking();
        return this;
    }

    public void SetEndlessImageBlinking()
    {
        if (Image is null)
            return;

        // A panel that is hidden behind another starts blinking when it comes into view.
        _blinking = true;
        if (SceneObject.IsActiveInHierarchy)
            StartBlinking(Image);
    }

    private void StartBlinking(Image image)
    {
        var blinking = new DoSmoothInstruction(
            image.Alpha, image.Alpha == 1f ? BlinkAlpha : 1f, BlinkSeconds, alpha => image.Alpha = alpha);
        StartRoutine(blinking.SetLoop(likeYoyo: true).SetUnscaleTime());
    }

    public WarningPanel SetEndlessProgress(bool with_rotation = true)
    {
        if (endless_process_enabled || ProcessIndicator is null)
            return this;

        endless_process_enabled = true;
        ProcessIndicator.SceneObject.SetActive(true);
        if (with_rotation)
            ProcessIndicator.SceneObject.Add<EndlessRotation>();

        // A panel that is hidden behind an advert starts this when it comes into view.
        if (SceneObject.IsActiveInHierarchy)
            StartRoutine(EndlessIndicatorAction(ProcessIndicator));
        return this;
    }

    /// <param name="percent">From 0 to 1.</param>
    public void SetProgress(float percent)
    {
        if (ProcessIndicator is null)
        {
            CatchedException.Log("Warning Panel progress", new InvalidOperationException("The panel has no indicator."));
            return;
        }

        StopEndlessProgress();
        ProcessIndicator.SceneObject.SetActive(true);
        ProcessIndicator.FillAmount = percent;
    }

    public void HideProgressIndicator()
    {
        StopEndlessProgress();
        ProcessIndicator?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Fills and empties the image, mirrored at each turn so that the arc seems to keep its direction. It starts empty,
    /// whenever it starts.
    /// </summary>
    private static IEnumerator EndlessIndicatorAction(Image fillImage)
    {
        var start = Time.Real;
        while (true)
        {
            var fill = 1f - (float)Math.Abs((Time.Real - start) % 2.0 - 1.0);
            fillImage.FillAmount = fill;
            if (fill is < 0.01f or > 0.99f)
                fillImage.Transform.LocalScale = new Vector3(-fillImage.Transform.LocalScale.X, 1f, 1f);
            yield return null;
        }
    }

    /// <summary>Routines stop while the panel is hidden; this takes them up again when it is back in view.</summary>
    private void ResumeRoutines()
    {
        if (endless_process_enabled)
            StartRoutine(EndlessIndicatorAction(ProcessIndicator!));
        if (_blinking && Image is not null)
            StartBlinking(Image);
    }

    private void StopEndlessProgress()
    {
        if (!endless_process_enabled)
            return;

        endless_process_enabled = false;
        _blinking = false;
        StopAllRoutines();
        if (ProcessIndicator!.Get<EndlessRotation>() is { } rotation)
        {
            rotation.Enabled = false;
            rotation.DestroyComponent();
        }

        (ProcessIndicator.Transform.LocalRotation, ProcessIndicator.Transform.LocalScale) = (Quaternion.Identity, Vector3.One);
    }
}
