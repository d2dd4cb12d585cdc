/*
 * Holds a currency's settings as data: its limit and optional icon.
 */
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Framework.Profile;

[Registered]
public sealed class CurrencySetup : Asset
{
    /// <summary>-1 for no limit.</summary>
    public int maxValue = -1;

    public Sprite? icon;
}
