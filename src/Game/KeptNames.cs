using System.Diagnostics.CodeAnalysis;

// These fields keep the names they were given, which other code, designers and stored data know them by,
// so the rule that private fields start with an underscore passes them by.

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Game.Scripts.Audio.Sound.onComplete")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Game.Scripts.Infrastructure.AdBreakService.overlay")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Game.Scripts.Player.CharacterGravity.currentPlatform")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Game.Scripts.Player.GroundChecker.countHitsGround")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Game.Scripts.RateMe.RateMeOffer.rate_me_after_end")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:QOR.ADS.SmallBannerLifecycle.not_allowed_scenes")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:QOR.ADS.SmallBannerLifecycle.position_override_scenes")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:QOR.SceneManagement.InterstitialAdsOffer.not_allowed_interstitial")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:QOR.SceneManagement.PremiumInterAdOffer.showInterAfterScenes")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:SoundComponents.SoundPlayerOneShot.audioClipNames")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:SoundComponents.SoundPlayerOneShot.audioClips")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:SoundComponents.SoundPlayerSingle.audioClip")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:SoundComponents.SoundPlayerSingle.audioClipName")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:SoundComponents.SoundPlayerSingle.audioSource")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:SoundComponents.SoundPlayerSingle.loop")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:SoundComponents.SoundPlayerSingle.streamGroup")]
