/*
 * Holds key and value pairs for lists that may repeat a key: with a=1 and a=2, FirstValue gives 1
 * and AllValues gives both in list order.
 */
namespace Laneweaver.Framework.Factories;

public sealed class TemplateConfigItem(string key, string value)
{
    public string key = key;
    public string value = value;

    public TemplateConfigItem()
        : this("", "")
    {
    }
}

public enum TemplateConfigItemType
{
    VOID = 0,
    BIT = 1,
    INT = 2,
    FLOAT = 3,
    STRING = 4,
    COLOR = 5,
}

internal static class TemplateConfigItems
{
    public static string? FirstValue(this List<TemplateConfigItem> items, string key) => items.Find(item => item.key == key)?.value;

    /// <summary>
    /// An unknown key gives an empty list, where FirstValue gives null.
    /// </summary>
    public static List<string> AllValues(this List<TemplateConfigItem> items, string key) =>
        [.. items.Where(item => item.key == key).Select(item => item.value)];
}
