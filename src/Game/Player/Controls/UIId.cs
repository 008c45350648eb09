namespace Game.Scripts.Controls;

/// <summary>The ids of on-screen buttons and input actions.</summary>
public enum UIId
{
    None = 0,

    Main_Character = 100,
    Main_Money = 101,
    Main_LevelUp = 102,
    Main_Inventory = 103,
    Main_Prestige = 104,

    Popup_TutorialInfo = 200,

    Window_Inventory = 300,
    Window_RateMe = 301,
    Window_Prestige = 302,
    Window_Setting = 303,
    Window_Сonveyor = 304, // The first letter after the underscore is Cyrillic.
    Window_Album = 305,

    Overlay_AdBreak = 400,
    Overlay_Die = 401,

    Input_MoveAxis = 900,
    Input_Jump = 901,
    Input_Sprint = 902,
    Input_Attack = 903,
    Input_Interact = 904,
    Input_Drop = 905,
    Input_Special = 906,

    /// <summary>A tap on the world or the key P: attack, or fire.</summary>
    Input_Custom = 907,
    Input_Fire = Input_Custom,
}
