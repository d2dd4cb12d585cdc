using System.Globalization;

namespace Laneweaver.GameService.Configuration;

public static class SemVerHelper
{
    public enum ConditionType
    {
        None,
        Is,
        IsNot,
        Less,
        Greater,
        LessOrEqual,
        GreaterOrEqual,
    }

    /// <summary>Compares dotted versions part by part. A part that is missing or no number counts as 0.</summary>
    public static bool Compare(string a, string b, ConditionType conditionType)
    {
        int order = Order(a.Split('.'), b.Split('.'));
        return conditionType switch
        {
            ConditionType.Is => order == 0,
            ConditionType.IsNot => order != 0,
            ConditionType.Less => order < 0,
            ConditionType.Greater => order > 0,
            ConditionType.LessOrEqual => order <= 0,
            ConditionType.GreaterOrEqual => order >= 0,
            _ => false,
        };
    }

    private static int Order(string[] a, string[] b) =>
        Enumerable.Range(0, Math.Max(a.Length, b.Length))
            .Select(index => Part(a, index).CompareTo(Part(b, index)))
            .FirstOrDefault(order => order != 0);

    private static int Part(string[] parts, int index) =>
        int.TryParse(parts.ElementAtOrDefault(index), CultureInfo.InvariantCulture, out int number) ? number : 0;
}
