namespace Peregrine.Player;

/// <summary>
/// The twenty mission briefings, letter for letter as the player reads them: the first line is
/// the title. Doubled and trailing blanks are part of the texts; missions 12 and 19 share one.
/// </summary>
public static class MissionBriefings
{
    /// <summary>The briefing of mission n at entry n − 1.</summary>
    public static readonly string[] Texts =
    [
        "Hostage Satuation. \nThe cops are not in position to shoot the gangster in hostage satuation. Kill the gangster and release the hostage.",
        "Gangsters on alert. \nThe gangsters are on alert due to your previous elemination. Kill the gangsters and let the citizen releife.",
        "Gangster's Contest with Cops. \nGangsters are indulging in fire contest with security officials. They need you to escape alive from the satuation.",
        "Mission Survivor. \nYour cover is compromised. Kill the all gangsters before they kill you and help the citizen to escape from being hostage.",
        "Quick Elemination. \nThe leader of the gangsters placed an assassin who is aware of your location and abilities. The task is simple, kill him before he kills you. ",
        "Rescue the hostage. \nA lady is forced to give property documents to the gangster. She is kind of your bait. Kill the gamgsters before transaction completes.",
        "Ambush Gangsters. \nAmbush a group of gangsters while they are planing to rob.",
        "Kill the escaping gangsters.  \nGangsters are escaping after robing a place. Kill them all before they disappear.",
        "Prevent Escaping. \nStop the boss from escaping through helicopter. Kill the guards as well.",
        "Robbery Hunter. \nKill the gangsters who are escaping after the robbery.",
        "Kill the shooter.\nGangsters accessed some big support to eleminate you. kill the shooter who is in search of you through helicopter.",
        "Rescue the hostage.\nKill all gangsters and rescue civillian.",
        "Mission Revenge. \nThe terrorists are furious at you. They have accessed to air support against you. Kill the all shooters.",
        "Mission destroy the back bone. \nYou are unstoppable. The brains of terrorists are planing against you. The best time for you to strike while they are planing attacks.",
        "Mission Revenge. \nAfter striking their leaders, terrorists called for backup. the building is filled of shooters. dodge them and kill them all.",
        "Hostage Satuation. \nGangsters are using civillians as a bait. You can turn around their plans for you. Kill them all and rescue civillian.",
        "Mission Reinforcement. \nGangsters are indulging in fire contest with security officials. They need you to escape alive from the satuation.",
        "Ambush Gangsters. \nAmbush a group of gangsters while they are planing to kill you with hard strike.",
        "Rescue the hostage.\nKill all gangsters and rescue civillian.",
        "Eng the crises. \nKill all the remaining gangsters and heli rider. Finish the gang squade once and for all.",
    ];
}
