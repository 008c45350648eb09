using System.Diagnostics.CodeAnalysis;

// These members keep the names they were given, which other code, designers and stored data know them by, so the
// naming rules pass them by: the rule that private fields start with an underscore, and the rule that what other code
// reaches is PascalCase. A new member is named by the rules; the build finds an entry here that names nothing.

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Game.Scripts.Audio.BasicDictor.State._currentPhrase")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Game.Scripts.Audio.MonobehSignals.State._instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Game.Scripts.Audio.Sound.onComplete")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Game.Scripts.Audio.SoundsController.State._anySound")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Game.Scripts.Audio.SoundsController.State._backgroundMusic")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Game.Scripts.Audio.SoundsController.State._debug")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Game.Scripts.Audio.SoundsController.State._lastVoicePlayTime")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Game.Scripts.Audio.SoundsController.State._playingSounds")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Game.Scripts.Infrastructure.AdBreakService.overlay")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Game.Scripts.Plants.Plant.isGrowing")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Game.Scripts.Player.CharacterGravity.currentPlatform")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Game.Scripts.Player.GroundChecker.countHitsGround")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Game.Scripts.RateMe.RateMeOffer.rate_me_after_end")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Game.Scripts.Slots.SlotItem.id")]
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
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Game.Scripts.DataTypes.VectorConstraints.#ctor(System.Boolean,System.Boolean,System.Boolean)")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Game.Scripts.Infrastructure.Service.RandomService.WeightType`1.#ctor(`0,System.Int32)")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Game.Scripts.Audio.SceneMusic._music")]
