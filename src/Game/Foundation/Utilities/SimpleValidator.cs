using System.Reflection;

namespace Game.Scripts.Infrastructure;

public static class SimpleValidator
{
    private const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>Whether the public fields and settable properties are all filled in. Each gap is logged.</summary>
    public static bool Validate(object? target)
    {
        if (target is null)
        {
            Log.Error("Объект не задан");
            return false;
        }

        var type = target.GetType();
        var fields = type.GetFields(Own).Select(field => (field.Name, Value: field.GetValue(target)));
        var properties = type.GetProperties(Own)
            .Where(property => property.GetSetMethod() is not null && property.GetIndexParameters().Length == 0)
            .Select(property => (property.Name, Value: property.GetValue(target)));

        var isValid = true;
        foreach (var (name, value) in fields.Concat(properties))
        {
            if (FaultOf(value) is not { } fault)
                continue;
            Log.Error($"{type.Name}.{name} {fault}");
            isValid = false;
        }

        return isValid;
    }

    private static string? FaultOf(object? value) => value switch
    {
        null => "не заполнено",
        string text when string.IsNullOrWhiteSpace(text) => "пустая строка",
        _ => null,
    };
}
