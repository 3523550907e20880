namespace Peregrine.Engine.Core;

/// <summary>
/// Marks a component field as runtime state: a copy of a template does not take its value but
/// starts with the field's initial value.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RuntimeStateAttribute : Attribute
{
}
