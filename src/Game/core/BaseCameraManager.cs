using Engine;

namespace Core;

/// <summary>Base of a game's camera.</summary>
public class BaseCameraManager : Component;
