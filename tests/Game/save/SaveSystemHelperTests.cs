/*
 * Checks the typed reads and writes of SaveSystemHelper, imported statically, against the two
 * places behind them: the save's state and the older Preferences. The first use of the helper
 * copies the preferences over, so whether a test fills Preferences before or after that call
 * decides which path it exercises.
 */
using static CoinShover.SaveSystemHelper;

namespace CoinShover.Tests;

public class SaveSystemHelperTests : EngineTest
{
    [Fact]
    public void the_first_start_copies_the_preferences_but_not_the_account()
    {
        Preferences.set_int("total_coins", 7);
        Preferences.set_string("AccountsManager::SessionToken", "secret");

        // This first access sets off the copying, so the preferences have to be in place by now.
        // The session token is missing from the keys that result.
        Assert.True(has_key("total_coins"));
        Assert.Equal(["total_coins"], SaveSystem.State.Keys);
        Assert.Equal(1, Preferences.get_int(PREFS_CONVERTED_SAVE_KEY));
    }

    [Fact]
    public void a_read_moves_a_preference_and_the_store_wins_over_one()
    {
        // Uses the helper while Preferences is still empty, which gets the one-time copy out of
        // the way. The values set next can then move only when they are read.
        set_int("both", 1);
        Preferences.set_int("both", 2);
        Preferences.set_float("old", 1.5f);

        Assert.Equal((1, 1.5), (get_int("both"), get_double("old")));
        // Reading "both" removed its preference too, although the stored 1 won over the 2.
        Assert.Equal([PREFS_CONVERTED_SAVE_KEY], Preferences.KeyTypes.Keys);
    }

    [Fact]
    public void composite_forms_read_back_and_malformed_ones_give_the_default()
    {
        set_integer_array("array", [3, -1, 20], ';');
        save_dictionary_string_list_int_data("Row{0}", new Dictionary<string, List<int>> { ["a"] = [1, 2], ["b"] = [] });
        Dictionary<string, List<int>> rows = [];
        load_dictionary_string_list_int_data("Row{0}", rows);
        set_string("junk", "3;;x");
        set_int("day", 99);
        // The value 99 moves to the new key unchanged. It names no day, so get_enum falls back to
        // Friday while get_int still returns 99.
        patch_key<int>("day", "moved");

        Assert.Equal([3, -1, 20], get_integer_array("array", [], ';'));
        // An empty list does not survive the round trip: it comes back holding a single 0.
        Assert.Equal([[1, 2], [0]], rows.Values);
        Assert.Equal([9], get_integer_array("junk", [9], ';'));
        Assert.Equal(DateTime.MaxValue, get_date("junk", DateTime.MaxValue));
        Assert.Equal(DayOfWeek.Friday, get_enum("moved", DayOfWeek.Friday));
        Assert.Equal((false, 99), (has_key("day"), get_int("moved")));
    }

    [Fact]
    public void a_transform_takes_only_the_parts_that_are_stored_whole()
    {
        var transform = node("Coin").at(1, 2, 3).copy().Transform;
        set_position(7, 8, 9, "slot");
        set_scale(2, 2, 2, "slot");
        // With one axis gone the position is incomplete, so the transform keeps (1, 2, 3) instead
        // of a mixture such as (7, 2, 9).
        delete_key("slot_TY");

        get_transform(transform, "slot");

        Assert.Equal((new Vector3(1, 2, 3), new Vector3(2)), (transform.Position, transform.LocalScale));
    }

    [Fact]
    public void a_hidden_int_survives_saving_and_ignores_a_damaged_copy()
    {
        new SimpleEncodedInt { Value = int.MinValue }.save("good");
        Preferences.set_string(SimpleEncodedInt.VALUE_SAVE_KEY + "bad", "AAAA");
        var hidden = new SimpleEncodedInt();

        hidden.load("good", 5);
        // Read twice, to show that reading does not disturb the hidden value.
        Assert.Equal((int.MinValue, int.MinValue), (hidden.Value, hidden.Value));
        // The default of 5 replaces the value loaded before, so a failed load does not leave the
        // old one standing.
        hidden.load("bad", 5);
        Assert.Equal(5, hidden.Value);
    }

    [Fact]
    public void what_santa_wraps_he_unwraps()
    {
        var text = new string('x', 600);

        Assert.All([0, -1, int.MaxValue], value => Assert.Equal(value, Santa.unwrap(Santa.wrap(value))));
        Assert.NotEqual(text, Santa.wrap(text));
        Assert.Equal(text, Santa.unwrap(Santa.wrap(text)));
    }
}
