/*
 * Builds the quest catalogue once and checks that each entry can be shown and played: it has a
 * statement and at least one named target with a positive amount.
 */
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class QuestCatalogueTests
{
    [Fact]
    public void The_catalogue_has_a_playable_entry_for_every_quest_of_the_career()
    {
        List<AllQuests> catalogue = QuestCatalogue.Build();

        // Quests are identified by their place in the list, as the check on 1 and 8 shows, so
        // inserting one shifts those after it.
        Assert.Equal(16, catalogue.Count);
        foreach (AllQuests quest in catalogue)
        {
            Assert.False(string.IsNullOrWhiteSpace(quest.statement));
            Assert.NotEmpty(quest.targets);
            foreach (Kill kill in quest.targets)
            {
                Assert.True(kill.amount >= 1, $"{quest.name}: {kill.target} x {kill.amount}");
                Assert.False(string.IsNullOrWhiteSpace(kill.target));
                Assert.DoesNotContain("(Clone)", kill.target);
            }
        }
        // Eating and the pick-up chain report "Meat" only in quests 1 and 8.
        int[] meatQuests = catalogue.Select((q, i) => (q, i)).Where(e => e.q.targets.Any(k => k.target == "Meat")).Select(e => e.i).ToArray();
        Assert.Equal(new[] { 1, 8 }, meatQuests);
    }
}
