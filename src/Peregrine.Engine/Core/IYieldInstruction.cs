namespace Peregrine.Engine.Core;

/// <summary>Something a routine can wait for; it resumes in the first frame this is false.</summary>
public interface IYieldInstruction
{
    bool KeepWaiting { get; }
}
