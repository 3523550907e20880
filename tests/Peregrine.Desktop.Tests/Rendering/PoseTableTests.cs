/*
 * Checks the table that turns a character's role and whole-number animation value into a pose. The
 * same number means different things to different roles: 4 is Run for a gangster, Dead for a
 * civilian and Crouch for the police. One theory covers known values, the other the fallback for
 * values without an entry.
 */
using Peregrine.Desktop.Rendering.Characters;
using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.Tests.Rendering;

public class PoseTableTests
{
    /// <summary>
    /// Poses are given by name and parsed back in the test, so a renamed pose breaks the build
    /// through nameof.
    /// </summary>
    [Theory]
    [InlineData(CharacterRole.Gangster, 1, nameof(CharacterPose.Idle))]
    [InlineData(CharacterRole.Gangster, 4, nameof(CharacterPose.Run))]
    [InlineData(CharacterRole.Gangster, 7, nameof(CharacterPose.FireLying))]
    [InlineData(CharacterRole.Gangster, 9, nameof(CharacterPose.Fire))]
    [InlineData(CharacterRole.Gangster, 13, nameof(CharacterPose.HoldHostage))]
    [InlineData(CharacterRole.Gangster, 15, nameof(CharacterPose.Walk))]
    [InlineData(CharacterRole.Gangster, 16, nameof(CharacterPose.Dead))]
    [InlineData(CharacterRole.Civilian, 2, nameof(CharacterPose.Run))]
    [InlineData(CharacterRole.Civilian, 4, nameof(CharacterPose.Dead))]
    [InlineData(CharacterRole.Hostage, 3, nameof(CharacterPose.Hostage))]
    [InlineData(CharacterRole.Hostage, 6, nameof(CharacterPose.Hit))]
    [InlineData(CharacterRole.Police, 3, nameof(CharacterPose.CrouchFire))]
    [InlineData(CharacterRole.Police, 4, nameof(CharacterPose.Crouch))]
    public void Each_role_reads_its_own_parameter_values(CharacterRole role, int value, string pose) =>
        Assert.Equal(Enum.Parse<CharacterPose>(pose), PoseTable.For(role, value));

    /// <summary>
    /// The fallback depends on the role: the police get StandBy, the other roles here Idle. Zero, a
    /// negative number and numbers past the known ones all take it without throwing.
    /// </summary>
    [Theory]
    [InlineData(CharacterRole.Gangster, 0)]
    [InlineData(CharacterRole.Gangster, 17)]
    [InlineData(CharacterRole.Civilian, -3)]
    [InlineData(CharacterRole.Police, 99)]
    public void Unset_and_unknown_values_stand_idle(CharacterRole role, int value) =>
        Assert.Equal(role == CharacterRole.Police ? CharacterPose.StandBy : CharacterPose.Idle, PoseTable.For(role, value));
}
