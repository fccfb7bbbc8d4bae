/*
 * Checks that OrderedMembers drops removed members, puts one that is added back at the end (a, b,
 * c becomes c, a), and refuses one already present.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class OrderedMembersTests
{
    [Fact]
    public void Removals_are_swept_together_and_a_member_put_back_stands_once_at_the_end()
    {
        var (a, b, c) = ("a", "b", "c");
        var list = new OrderedMembers<string>();
        list.Add(a);
        list.Add(b);
        list.Add(c);

        list.Remove(a);
        list.Remove(b);
        list.Add(a);

        Assert.Equal([c, a], list.Items);
        Assert.False(list.Add(c));
        Assert.Equal(2, list.Count);
    }
}
