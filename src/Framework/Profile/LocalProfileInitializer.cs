/*
 * Gives a new player numbered units, each with the items and skills that the factory lists for its
 * class. InitProfile calls AddUnit per unit, which calls AddItem per inventory entry. All write
 * straight into the profile passed in, which must have no units yet, since ids start at 1.
 */
using System.Globalization;
using Laneweaver.Framework.Factories;

namespace Laneweaver.Framework.Profile;

/// <summary>Fills a profile without units from its own lists and from the factories' "inventory" and "skills".</summary>
public sealed class LocalProfileInitializer : Component, IProfileInitializer
{
    public int unitsCount;

    /// <summary>The units' resource ids, used in turn.</summary>
    public string[] initClasses = [];

    public string[] unlocks = [];

    public void InitProfile(ProfileDescription profile)
    {
        if (unitsCount > 0 && initClasses.Length == 0)
            Log.Error("No starting units can be made: there are no classes to make them of.", this);

        // With two classes, unit 3 gets index (3 - 1) % 2 = 0, the first class again.
        for (int id = 1; id <= unitsCount && initClasses.Length > 0; id++)
            AddUnit(profile, id, initClasses[(id - 1) % initClasses.Length]);
        profile.unlocks.AddRange(unlocks);
    }

    private static void AddUnit(ProfileDescription profile, int id, string resourceId)
    {
        var unit = new UnitDescription { id = id, name = $"unit_{id}", resourceId = resourceId };
        profile.units.Add(unit);
        profile.squad.Add(id);
        // Ends at the last id used, so GetOrCreateFreeUnit continues after it.
        profile.unitIndex = id;

        foreach (string entry in ObjectFactoryBase.GetStringList(resourceId, "inventory") ?? [])
            AddItem(profile, id, entry.Split(','));
        unit.skills.AddRange(ObjectFactoryBase.GetStringList(resourceId, "skills") ?? []);
    }

    /// <param name="parts">The resource id, then optionally the slot and the count.</param>
    private static void AddItem(ProfileDescription profile, int owner, string[] parts)
    {
        // "a,2" gives slot 2 and count 1; a slot that is not a whole number throws.
        int slot = parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : 0;
        int count = parts.Length > 2 ? int.Parse(parts[2], CultureInfo.InvariantCulture) : 1;
        int id = ++profile.itemIndex;
        profile.items.Add(new ItemDescription { id = id, owner = owner, resourceId = parts[0], slot = slot, count = count });
    }
}
