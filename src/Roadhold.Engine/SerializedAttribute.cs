namespace Roadhold.Engine;

/// <summary>Marks a non-public field as configuration, copied when a template or object is instantiated.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute
{
}
