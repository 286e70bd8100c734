namespace Game.Tests.core;

/// <summary>The hub, the loader and the options are process-wide singletons: their tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HubCollection
{
    public const string Name = "Hub singletons";
}
