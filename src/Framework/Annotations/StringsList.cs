namespace Laneweaver.Framework.Annotations;

/// <summary>The choices of a field marked <see cref="StringListAttribute"/>.</summary>
[Registered]
public sealed class StringsList : Asset
{
    public string[] lines = [];
}
