/*
 * Gives list properties a condition while Json.NET builds a type's contract; it is then tested for
 * each object written.
 */
using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Laneweaver.GameService.Packs;

/// <summary>Leaves out properties that hold an empty list. Fields are always written.</summary>
public sealed class SkipEmptyListsContractResolver : DefaultContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var description = base.CreateProperty(member, memberSerialization);
        // The declared type decides: List<string> and arrays qualify, IEnumerable<string> does
        // not. A null list passes the condition, and a condition already present is kept.
        if (member is PropertyInfo property && property.PropertyType.IsAssignableTo(typeof(IList)))
            description.ShouldSerialize ??= owner => property.GetValue(owner) is not IList { Count: 0 };
        return description;
    }
}
