namespace Peregrine.Desktop.Tests.Hosting;

/// <summary>Tests that run game sessions in this process, which share the player's road (the mission number): one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameSessionCollection
{
    public const string Name = "In-process game session";
}
