namespace Laneweaver.Framework.Annotations;

// These describe a setting to whoever edits it. They do nothing at run time.

/// <summary>The text is the path of an asset of that type.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AssetPathAttribute(Type type) : Attribute
{
    public readonly Type type = type;
}

/// <summary>The enumeration is a set of flags.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagsAttribute : Attribute;

/// <summary>The text is one of the lines of the <see cref="StringsList"/> at that resource path.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StringListAttribute(string path) : Attribute
{
    public readonly string path = path;
}

/// <summary>The setting matters only while the named field has that value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ShowIfAttribute(string conditionField, object compareValue) : Attribute
{
    public readonly string conditionField = conditionField;
    public readonly object compareValue = compareValue;
}

/// <summary>Explains the setting.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TooltipAttribute(string text) : Attribute
{
    public readonly string text = text;
}

/// <summary>Titles the group of settings that begins here.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class HeaderAttribute(string text) : Attribute
{
    public readonly string text = text;
}

/// <summary>The number belongs between these bounds.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RangeAttribute(float min, float max) : Attribute
{
    public readonly float min = min;
    public readonly float max = max;
}
