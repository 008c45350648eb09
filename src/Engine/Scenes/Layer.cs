namespace Engine;

/// <summary>The up to 32 layers that sort objects for physics queries and pointer rays.</summary>
public static class Layer
{
    public const int Default = 0;
    public const int UI = 1;

    private static readonly string[] BuiltIn = [nameof(Default), nameof(UI)];

    /// <summary>The index of a built-in layer or one of <see cref="GameDefinition.Layers"/>; -1 for any other name.</summary>
    public static int Named(string name)
    {
        if (Array.IndexOf(BuiltIn, name) is var builtIn and >= 0)
            return builtIn;

        var layers = GameHost.Current.Definition.Layers;
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i] == name)
                return BuiltIn.Length + i;
        }

        return -1;
    }
}

/// <summary>A set of layers. The index -1 of an unknown layer is in no set.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask None => default;

    public static LayerMask All => new(~0);

    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        var mask = None;
        foreach (var name in names)
            mask = mask.With(Layer.Named(name));
        return mask;
    }

    public bool Contains(int layer) => (Bits & Bit(layer)) != 0;

    public LayerMask With(int layer) => new(Bits | Bit(layer));

    public LayerMask Without(int layer) => new(Bits & ~Bit(layer));

    private static int Bit(int layer) => layer < 0 ? 0 : 1 << layer;
}
