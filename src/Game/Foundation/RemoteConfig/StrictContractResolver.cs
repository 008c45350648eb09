/*
 * Tightens the contract that the serializer builds for each type, so that an incomplete document
 * fails with a JsonException instead of quietly keeping the defaults of its class.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>Makes every member of a document required, and lets neither a member nor a list entry be null.</summary>
internal sealed class StrictContractResolver : DefaultJsonTypeInfoResolver
{
    public override JsonTypeInfo GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        var contract = base.GetTypeInfo(type, options);
        // Member rules do not reach the entries of a list, so the finished list is searched for
        // nulls.
        if (contract.Kind == JsonTypeInfoKind.Enumerable)
            contract.OnDeserialized = RefuseNullEntries;

        // Members without a setter are left alone, as a document could not fill them.
        foreach (var member in contract.Properties.Where(member => member is { Get: not null, Set: not null }))
        {
            member.IsRequired = true;
            member.IsSetNullable = false;
        }

        return contract;
    }

    private static void RefuseNullEntries(object list)
    {
        if (((IEnumerable)list).Cast<object?>().Contains(null))
            throw new JsonException("A list holds a null entry.");
    }
}
