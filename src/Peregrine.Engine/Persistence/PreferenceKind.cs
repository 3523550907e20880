namespace Peregrine.Engine.Persistence;

/// <summary>The type a key holds; the numbers are the type tags of the saved file.</summary>
public enum PreferenceKind : byte
{
    Int = 1,
    Float = 2,
    String = 3,
}
