using System.Reflection;

namespace Laneweaver.Engine.Hosting;

/// <summary>What a host needs to know to run a game.</summary>
public sealed record AppDefinition
{
    /// <summary>Titles the window and names the player's data folder.</summary>
    public required string Name { get; init; }

    public required string Version { get; init; }

    /// <summary>Differs between any two builds, even of one version.</summary>
    public Guid BuildId { get; init; }

    /// <summary>The build's scene list. The first scene is loaded at start-up.</summary>
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];

    /// <summary>The assemblies whose <see cref="RegisteredAttribute"/> types data files may name, beside the engine's own.</summary>
    public IReadOnlyList<Assembly> ContentAssemblies { get; init; } = [];

    /// <summary>Run in order once the engine stands, before the first scene loads.</summary>
    public IReadOnlyList<Action> StartupHooks { get; init; } = [];
}
