namespace Ironwarden.Game;

/// <summary>
/// The career's quests, numbered from 0, as the gameplay scene's <see cref="Quests"/> holds them.
/// Kill targets are the plain scene-object names of the enemies that the quest's zone group holds
/// (copies from templates must be renamed, "(Clone)" never counts). Quests 11 to 15 wake no zone
/// group: their targets live in the world for good (the farm's chickens, the jungle's bears, the
/// "Taxi" at the city's parking lot), or are met by a rule of their own.
/// </summary>
public static class QuestCatalogue
{
    public static List<AllQuests> Build() => new()
    {
        Quest("Wolves", "Wolves are raiding the farm. Drive off the pack of three.", ("Wolf", 3)),
        // The mafia car reaching its goal sets the mark that stands for "MafiaCar".
        Quest("Mafia", "You are starving. Eat twice, then stop the mafia car before it gets away.", ("Meat", 2), ("MafiaCar", 1)),
        Quest("Bears", "Bears have come out of the jungle. Defeat all three.", ("Bear", 3)),
        Quest("Hill", "Four thugs hide on the hill. Find them without the arrow's help.", ("Thug", 4)),
        Quest("Lake", "Clear the lake shore of its three crocodiles.", ("Croc", 3)),
        Quest("Park", "Thugs and bears together: beat two of each and clean up the park.", ("Thug", 2), ("Bear", 2)),
        // "RobbersCar" reaching "SuccessDestination" sets the mark that stands for the car.
        Quest("Robbers", "Robbers escaped in a car. Beat the crew of three and bring the car back.", ("Robber", 3), ("RobbersCar", 1)),
        Quest("Panthers", "Two panthers prowl the jungle edge. Stop them.", ("Panther", 2)),
        // The pick-up chain places one item at a time; it needs at least five positions.
        Quest("Meat", "Collect five pieces of meat before time runs out. The minimap points the way to each one.", ("Meat", 5)),
        Quest("Drones", "Drones attack the city. Fly up and shoot down four of them in time.", ("Drone", 4)),
        Quest("Free roam", "Free roam: go where you like and hunt five wolves.", ("Wolf", 5)),
        Quest("Parking", "Take the taxi and park it at the parking lot.", ("Taxi", 1)),
        // Entering the package's trigger ends this quest on its own.
        Quest("Package", "Find the secret package somewhere in the city.", ("Package", 1)),
        Quest("Chickens", "Dinner time: catch four chickens at the farm.", ("Chicken", 4)),
        Quest("Jungle", "The jungle bears are restless again. Defeat four of them.", ("Bear", 4)),
        // Sleeping at home sets the mark that stands for "Sleep".
        Quest("Home", "Go home and sleep. Your family is waiting.", ("Sleep", 1)),
    };

    static AllQuests Quest(string name, string statement, params (string target, int amount)[] targets) => new()
    {
        name = name,
        statement = statement,
        targets = targets.Select(t => new Kill { name = t.target, target = t.target, amount = t.amount }).ToList(),
    };
}
