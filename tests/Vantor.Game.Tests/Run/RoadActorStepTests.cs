/*
 * Checks that VantorSpawnManager.StepEach visits the right members when the list changes under it.
 * Each actor records its Id and then runs its Deed, and only actor 1 has one, which removes or
 * adds a member in mid-walk.
 */
namespace Vantor.Game.Tests;

public class RoadActorStepTests
{
    // Member 1 of 0..3 does something to the list during its step; the stepped members are listed in order.
    [Theory]
    [InlineData("leaves", "0 1 2 3")]
    [InlineData("removes the next", "0 1 3")]
    [InlineData("brings a newcomer", "0 1 2 3 4")]
    public void EveryActorIsSteppedWhateverTheOnesBeforeItDo(string deed, string expected) => Stage.Run(game =>
    {
        // Five actors are made but only 0 to 3 enter the list; actor 4 is kept back as the
        // newcomer.
        Actor[] actors = [.. Enumerable.Range(0, 5).Select(id => new Actor { Id = id })];
        IntrusiveList<Actor> list = [.. actors[..4]];
        List<int> stepped = [];
        actors[1].Deed = () =>
        {
            switch (deed)
            {
                case "leaves":
                    // The member being stepped unlinks itself here, yet the walk must still reach
                    // 2 and 3.
                    list.Remove(actors[1]);
                    break;
                case "removes the next":
                    // Actor 2 goes before its turn and must not be stepped, which gives 0 1 3.
                    list.Remove(actors[2]);
                    break;
                case "brings a newcomer":
                    list.Add(actors[4]);
                    break;
            }
            actors[1].Deed = null;
        };

        VantorSpawnManager.StepEach(list, actor =>
        {
            stepped.Add(actor.Id);
            actor.Deed?.Invoke();
        });
        Assert.Equal(expected, string.Join(' ', stepped));
    });

    sealed class Actor : IntrusiveListNode<Actor>
    {
        public int Id { get; init; }

        public Action? Deed { get; set; }
    }
}
