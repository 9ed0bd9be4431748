using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace MauBinh.Platform.Json;

/// <summary>
/// Puts a record's JSON members in the order they are declared, fields and properties mixed, base
/// type first. The reflection serializer on its own lists properties before fields.
/// </summary>
static class DeclarationOrder
{
    static readonly ConcurrentDictionary<Type, Dictionary<(Module, int), int>> ranksByType = new();

    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        var ranks = ranksByType.GetOrAdd(info.Type, Compute);
        foreach (var property in info.Properties)
        {
            if (property.AttributeProvider is not MemberInfo member) continue;
            if (member.IsDefined(typeof(JsonPropertyOrderAttribute), inherit: true)) continue;
            if (ranks.TryGetValue((member.Module, member.MetadataToken), out int rank)) property.Order = rank;
        }
    }

    /// <summary>
    /// The compiler emits fields, auto-property backing fields included, in declaration order, so the
    /// field table orders everything; a property without a backing field follows the property before it.
    /// </summary>
    static Dictionary<(Module, int), int> Compute(Type type)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var chain = new List<Type>();
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType) chain.Add(t);
        chain.Reverse();

        var ranks = new Dictionary<(Module, int), int>();
        int next = 0;
        foreach (Type t in chain)
        {
            var fields = t.GetFields(declared).OrderBy(f => f.MetadataToken).ToList();
            var keyed = new List<(MemberInfo Member, double Key)>();
            for (int i = 0; i < fields.Count; i++) keyed.Add((fields[i], i));

            double previous = -1;
            foreach (var property in t.GetProperties(declared).OrderBy(p => p.MetadataToken))
            {
                int backing = fields.FindIndex(f => f.Name == "<" + property.Name + ">k__BackingField");
                double key = backing >= 0 ? backing : previous + 0.001;
                keyed.Add((property, key));
                previous = key;
            }

            foreach (var (member, _) in keyed.OrderBy(k => k.Key))
                ranks[(member.Module, member.MetadataToken)] = next++;
        }
        return ranks;
    }
}
