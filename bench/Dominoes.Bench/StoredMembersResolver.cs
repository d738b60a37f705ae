using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Dominoes.Bench;

/// <summary>
/// Lets Newtonsoft.Json write and read the members our serializer does on the rules classes:
/// properties with a setter of any visibility, none without one; arrays carry no reference id,
/// since Newtonsoft cannot restore a referenced array.
/// </summary>
public sealed class StoredMembersResolver : DefaultContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (member is PropertyInfo info)
        {
            property.Writable = info.SetMethod != null;
            property.Ignored = info.SetMethod == null;
        }
        return property;
    }

    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        if (objectType.IsArray)
        {
            contract.IsReference = false;
        }
        return contract;
    }
}
