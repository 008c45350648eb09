using System.Text.Json.Serialization;

namespace QOR;

/// <summary>The project's settings for the framework. The defaults apply where the stored asset says nothing.</summary>
public record QORSettingsData
{
    public string android_policy_url { get; init; } = "";

    public string ios_policy_url { get; init; } = "";

    public string android_terms_url { get; init; } = "";

    public string ios_terms_url { get; init; } = "";

    // The file keeps the names that it has always had; the members are named like the rest of the code.

    /// <summary>The store page that a good rating opens, if any.</summary>
    [JsonPropertyName("rating_store_link")]
    public string RatingStoreLink { get; init; } = "";

    /// <summary>Where listings are read from. Like the two below: a scheme and a host, with no slash at the end.</summary>
    [JsonPropertyName("android_store_host")]
    public string AndroidStoreHost { get; init; } = "";

    [JsonPropertyName("ios_store_host")]
    public string IosStoreHost { get; init; } = "";

    [JsonPropertyName("ios_lookup_host")]
    public string IosLookupHost { get; init; } = "";

    public string click_btn_sound { get; init; } = "Button - Click";

    public bool audio_controller_debug { get; init; }

    public Languages.Language audio_standard_lang { get; init; } = Languages.Language.Russian;

    /// <summary>One entry for each stream group, by the group's number.</summary>
    public IReadOnlyList<AudioGroupSettings> audio_groups { get; init; } =
    [
        new(isMusicLike: false, isSoloGroup: false, volume_multiplier: 0.8f),
        new(isMusicLike: false, isSoloGroup: false, volume_multiplier: 1f),
        new(isMusicLike: true, isSoloGroup: true, volume_multiplier: 0.3f),
    ];

    public bool scene_loader_debug { get; init; }

    /// <summary>The seconds that each of a transition's two fades takes.</summary>
    public float transition_duration { get; init; } = 0.5f;

    public string first_scene_name { get; init; } = "MainMenu";

    public string video_player_scene_name { get; init; } = "VideoPlayer";

    public string splash_video_path { get; init; } = "";

    public TransitionMethod transition_method { get; init; } = TransitionMethod.Tween;

    public IReadOnlyList<Languages.Language> available_languages { get; init; } =
        [Languages.Language.English, Languages.Language.Russian];

    /// <summary>The languages whose resources ship with the game even when the others are downloaded.</summary>
    public IReadOnlyList<Languages.Language> localized_local_storage { get; init; } = [];

    public TextFormat locale_text_format { get; init; }

    public PathInfo localized_text_path { get; init; } = new("LanguageText/Text", "");

    public bool asset_bundle_storage_enabled { get; init; }

    public string global_bundle_storage_path { get; init; } = "";

    /// <summary>
    /// 0 follows the application's version; <see cref="PathInfo.without_version_folder"/> leaves it out of paths.
    /// </summary>
    public uint custom_global_assets_version { get; init; } = PathInfo.without_version_folder;

    public uint global_assets_version => custom_global_assets_version switch
    {
        PathInfo.without_version_folder => 1,
        0 => ConstSettings.GetVersionNumber(),
        var custom => custom,
    };

    public string global_assets_version_folder =>
        custom_global_assets_version == PathInfo.without_version_folder ? "" : $"{global_assets_version}";

    public int asset_bundle_request_timeout { get; init; } = 30;

    public IReadOnlyList<PathInfo> asssetbundle_pathes { get; init; } = [];

    public bool interstitial_ad_startup_delay { get; init; } = true;

    /// <summary>The advert types that stay enabled whatever the player has stored.</summary>
    public AdTypeFlags minimum_ad_types { get; init; }

    /// <summary>The digits that open the hidden debug menu. Without them it stays shut.</summary>
    [JsonPropertyName("hidden_menu_code")]
    public string HiddenMenuCode { get; init; } = "";

    public bool experimental_logic { get; init; }

    public bool portrait_orientation_only { get; init; }

    /// <summary>False switches off every start-up hook that asks <see cref="AwakeStatic"/>.</summary>
    public bool static_awake_initialization { get; init; } = true;

    public Key resized_capture_hotkey { get; init; } = Key.F12;

    public bool locking_capture_aspects { get; init; }
}
