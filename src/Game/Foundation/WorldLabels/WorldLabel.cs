namespace Game.Scripts.UI;

/// <summary>A world label with nothing to do but follow its target, face the camera and fade with the player's distance.</summary>
public sealed class WorldLabel : BaseCanvas;
