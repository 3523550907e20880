namespace Peregrine.Engine.Rendering;

/// <summary>How an asset made at run time is treated by editors and scene saving.</summary>
[Flags]
public enum HideFlags
{
    None = 0,
    HideInHierarchy = 1,
    DontSave = 2,
    HideAndDontSave = HideInHierarchy | DontSave,
}
