using System.Text;
using System.Text.Json.Nodes;

namespace Game.Tests.Robustness;

/// <summary>Spoils a JSON text, as a disk, an editor or another version of the game might.</summary>
internal static class Mutation
{
    private static readonly string[] Oddities =
        ["null", "0", "-1", "2147483647", "-2147483648", "1e38", "true", "\"\"", "\"bat\"", "\"Blip\"", "\"<b {0\"", "[]", "{}"];

    /// <summary>Cuts the text short, or overwrites some of its bytes.</summary>
    public static byte[] OfBytes(string json, Random random)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        if (random.Next(3) == 0)
            return bytes[..random.Next(bytes.Length)];
        bytes.AsSpan(random.Next(bytes.Length - 4), random.Next(1, 4)).Fill(random.Next(2) == 0 ? byte.MinValue : byte.MaxValue);
        return bytes;
    }

    /// <summary>Drops or replaces values. Most keep their kind, or hardly a text would get past the parser.</summary>
    public static string OfValues(string json, Random random, int count)
    {
        var root = JsonNode.Parse(json)!;
        for (var i = 0; i < count && Descendants(root).ToArray() is [_, ..] nodes; i++)
        {
            var node = nodes[random.Next(nodes.Length)];
            var choices = Oddities.Select(text => JsonNode.Parse(text)).ToArray();
            if (random.Next(count * 4) > 0)
                choices = Array.FindAll(choices, odd => odd?.GetValueKind() == node.GetValueKind());

            if (choices.Length > 0 && random.Next(8) > 0)
                node.ReplaceWith(choices[random.Next(choices.Length)]);
            else if (node.Parent is JsonObject owner)
                owner.Remove(node.GetPropertyName());
            else
                node.Parent!.AsArray().Remove(node);
        }

        return root.ToJsonString();
    }

    private static IEnumerable<JsonNode> Descendants(JsonNode node) =>
        (node is JsonObject members ? members.Select(member => member.Value) : node as JsonArray ?? [])
            .OfType<JsonNode>().SelectMany(child => Descendants(child).Prepend(child));
}
