/*
 * Stores an object as TObject and hands it out as TInterface, checking at run time what the two
 * type parameters cannot promise. The short form fixes TObject to Component.
 */
namespace Game.Scripts.Interaction;

/// <summary>A designer's reference to a scene object that has to implement an interface.</summary>
public class InterfaceReference<TInterface, TObject> where TInterface : class where TObject : class
{
    public InterfaceReference()
    {
    }

    public InterfaceReference(TObject? target) => UnderlyingValue = target;

    /// <summary>
    /// A value that is not a TObject is stored as null here, whereas the setter of Value throws.
    /// </summary>
    public InterfaceReference(TInterface? value) => UnderlyingValue = value as TObject;

    public TObject? UnderlyingValue { get; set; }

    public TInterface? Value
    {
        // An object without the interface is accepted when stored and throws only when read here.
        get => UnderlyingValue is null or TInterface
            ? UnderlyingValue as TInterface
            : throw new InvalidOperationException($"{UnderlyingValue} needs to implement {nameof(TInterface)}.");
        set => UnderlyingValue = value is null or TObject
            ? value as TObject
            : throw new ArgumentException($"{value} needs to be of type {typeof(TObject)}.", string.Empty);
    }
}

public sealed class InterfaceReference<TInterface> : InterfaceReference<TInterface, Component> where TInterface : class;
