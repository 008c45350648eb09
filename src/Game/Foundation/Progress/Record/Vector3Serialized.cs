/*
 * Keeps a vector as three numbers for JSON, which is read back through the primary constructor.
 */
using System.Text.Json.Serialization;

namespace Game.Scripts.Infrastructure.Service;

[method: JsonConstructor]
public sealed record Vector3Serialized(float X, float Y, float Z)
{
    public Vector3Serialized(Vector3 vector) : this(vector.X, vector.Y, vector.Z)
    {
    }
}
