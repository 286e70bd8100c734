using Engine;

namespace Core;

/// <summary>Base of every pooled world or UI object.</summary>
public class BaseThing : Component;
