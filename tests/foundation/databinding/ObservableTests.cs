/*
 * Checks the notifications raised by models, lists and dictionaries, and the storage of
 * BitArraySlim. Listen subscribes to a collection and writes each event as text into heard, and
 * Heard joins that text and empties it. Each assertion on Heard thus covers only the events since
 * the previous one, in the order in which they came. The expected strings fix the order of
 * property and collection events, which differs between lists and dictionaries.
 */
using CsCheck;
using Tessary.DataBinding;

namespace Caldrin.Foundation.Tests;

public sealed class ObservableTests
{
    private readonly List<string> heard = [];

    [Fact]
    public void A_property_is_stored_before_it_is_announced_and_an_equal_value_is_not_announced()
    {
        var model = new Model();
        // The handler reads the property itself, so an announcement made before storing would
        // record the old value.
        model.PropertyChanged += (_, name) => heard.Add($"{name}={model.Number}");

        (model.Number, model.Number) = (3, 3);
        model.NotifyAllPropertiesChanged();

        Assert.Equal(["Number=3", "=3"], heard);
    }

    [Fact]
    public void Callbacks_may_come_and_go_during_a_notification()
    {
        var callbacks = new BindingEvent();
        callbacks.Add(Leaving);
        callbacks.Add((_, _) => heard.Add("next"));
        callbacks.Add(null);

        callbacks.Invoke(this, null);
        callbacks.Invoke(this, null);

        // Leaving takes itself out and adds a callback during the first round, so the subscribers
        // change from Leaving, next to next, added. That round yields leaving and added, the
        // second yields next and added. The null callback leaves no trace.
        Assert.Equal(["leaving", "added", "next", "added"], heard);

        void Leaving(object sender, string? name)
        {
            heard.Add("leaving");
            callbacks.Remove(Leaving);
            callbacks.Add((_, _) => heard.Add("added"));
        }
    }

    [Fact]
    public void A_list_reports_each_change_and_then_its_count()
    {
        var list = Listen(new ObservableList<int>());

        list.AddRange([3, 1, 2]);
        list[0] = 4;
        // A failed removal raises nothing, so the expected text has no entry for it.
        Assert.False(list.Remove(9));
        list.Sort();
        list.RemoveRange(0, 2);
        list.Clear();
        // With notifying off, adding 5 brings no Add entry.
        list.IsNotifying = false;
        list.Add(5);

        Assert.Equal(
            "Add +3,1,2 - Count Replace +4 -3 Count Move +1,2,4 - Count Remove + -1,2 Count Reset + - Count Count",
            Heard());
    }

    [Fact]
    public void An_item_that_is_itself_a_list_is_reported_as_one_item()
    {
        var rows = new ObservableList<List<int>>();
        // A removal has no NewItems, so the count is taken from OldItems then.
        rows.CollectionChanged += (_, change) => heard.Add($"{(change.NewItems ?? change.OldItems)!.Count}");

        rows.Add([1, 2, 3]);
        rows.RemoveAt(0);

        // The added list counts as one item, not as its three elements.
        Assert.Equal("1 1", Heard());
    }

    [Fact]
    public void A_dictionary_reports_its_counters_first_and_nothing_when_nothing_changes()
    {
        var map = Listen(new ObservableDictionary<string, int>());
        map.Clear();
        map["a"] = 1;
        Assert.Equal("Count Item[] Keys Values Add +[a, 1] -", Heard());

        map["a"] = 1;
        Assert.Throws<ArgumentException>(() => map.Add("a", 2));
        Assert.Throws<ArgumentException>(() => map.AddRange(new Dictionary<string, int> { ["b"] = 1, ["a"] = 1 }));
        // AddRange failed on "a", and this shows that it had not added "b" before throwing.
        Assert.False(map.Remove("b"));
        Assert.Equal("", Heard());

        map["a"] = 2;
        Assert.EndsWith("Replace +[a, 2] -[a, 1]", Heard());
        // Only the key of the pair decides: 99 is not the stored value, yet the entry goes and the
        // event reports the real one, 2.
        Assert.True(map.Remove(KeyValuePair.Create("a", 99)));
        Assert.EndsWith("Remove + -[a, 2]", Heard());
    }

    [Fact]
    public void A_bit_set_holds_any_pattern_on_either_side_of_a_word() => Gen.Bool.Array[1, 100].Sample(pattern =>
    {
        var bits = new BitArraySlim(pattern.Length);
        // Starting from all ones makes the test catch a setter that can set bits but not clear
        // them.
        bits.SetAll(true);
        foreach (var (index, bit) in pattern.Index())
            bits[index] = bit;

        Assert.Equal(pattern, pattern.Select((_, index) => bits[index]));
        // The limit is the requested length, even where the last word has spare bits.
        Assert.Throws<ArgumentOutOfRangeException>(() => bits[pattern.Length]);
    });

    private T Listen<T>(T collection) where T : INotifyCollectionChanged, INotifyPropertyChanged
    {
        collection.PropertyChanged += (_, name) => heard.Add(name!);
        collection.CollectionChanged += (_, change) =>
            heard.Add($"{change.Action} +{Join(change.NewItems)} -{Join(change.OldItems)}");
        return collection;

        static string Join(System.Collections.IEnumerable? items) => string.Join(",", items?.Cast<object>() ?? []);
    }

    private string Heard()
    {
        var all = string.Join(" ", heard);
        heard.Clear();
        return all;
    }
}
