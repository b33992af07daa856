namespace Corvane.Engine.Tests;

public sealed class ListenerListTests : HeadlessTest
{
    /// <summary>
    /// The same listeners, heard once through a plain delegate and once through the list, join, leave and raise the event
    /// again from inside their calls; a fight must not change with the way they are kept.
    /// </summary>
    [Fact]
    public void Listeners_are_called_as_a_delegates_would_be_while_they_join_and_leave_during_calls()
    {
        Action<int>? plain = null;
        var list = new ListenerList<int>();

        Assert.Equal(Heard(listener => plain += listener, listener => plain -= listener, value => plain?.Invoke(value)),
            Heard(list.Add, list.Remove, list.Invoke));
    }

    [Fact]
    public void Joining_leaving_and_calling_make_no_garbage()
    {
        var list = new ListenerList<int>();
        int sum = 0;
        Action<int> first = value => sum += value, second = value => sum -= value * 2;
        list.Add(first);

        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                list.Add(second);
                list.Invoke(1);
                list.Remove(second);
                list.Invoke(1);
            }
        }));
        Assert.Equal(0, sum);
    }

    private static string Heard(Action<Action<int>> add, Action<Action<int>> remove, Action<int> raise)
    {
        var heard = new List<string>();
        Action<int> late = value => heard.Add($"late{value}");
        Action<int> twice = value => heard.Add($"twice{value}");
        Action<int> leaver = value => heard.Add($"leaver{value}");
        Action<int> first = value =>
        {
            heard.Add($"first{value}");
            if (value == 1)
            {
                // Leaves and joins in the middle of a call, then raises the event again from inside it.
                remove(leaver);
                add(late);
                remove(twice);
                raise(2);
            }
        };

        add(first);
        add(twice);
        add(leaver);
        add(twice);
        raise(1);
        raise(3);
        remove(late);
        remove(first);
        raise(4);
        return string.Join(' ', heard);
    }
}
