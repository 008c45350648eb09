using Engine.UI;

namespace QOR;

/// <summary>Opens the privacy policy or the terms of use. Its object hides when the project names no such page.</summary>
public sealed class OpenPolicyURL : PointerClickBase
{
    public bool OpenTermsOfUse { get; init; }

    public string GetURL() => OpenTermsOfUse ? QORSettings.settings.android_terms_url : QORSettings.settings.android_policy_url;

    public override void Click(PointerEvent? eventData = null) => Links.Open(GetURL());

    protected override void OnStart()
    {
        if (string.IsNullOrEmpty(GetURL()))
            SceneObject.SetActive(false);
    }
}
