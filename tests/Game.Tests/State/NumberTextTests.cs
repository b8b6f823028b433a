/*
 * Checks the four number formats of GameManager against a table of values and expected texts. Each
 * case goes through Write, which picks the method for the form and lets it fill a Label that
 * belongs to no scene. The constructor sets the invariant culture and Dispose puts the old one
 * back, since the decimal separator follows the current culture.
 */
using System.Globalization;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.Tests.State;

[Collection(GameManagerCollection.Name)]
public sealed class NumberTextTests : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly GameManager _manager;
    private readonly Label _label = new();

    public NumberTextTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _manager = new GameManager();
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        // Clears the static instance only if it is this test's manager, so one registered by
        // something else stays.
        if (GameManager.instance == _manager) GameManager.instance = null;
    }

    /// <summary>
    /// Public because it is a parameter type of a public test method.
    /// </summary>
    public enum Form { Short, Price, Long, PerSecond }

    /// <summary>
    /// The suffix is chosen from the value before rounding; the value is then divided by that
    /// suffix's step and written with two decimals: 1234567 / 1e6 = 1.234567 gives 1.23M. Past a
    /// form's last suffix the number just grows, as in 1000.00D.
    /// </summary>
    public static TheoryData<Form, double, string> Cases => new()
    {
        { Form.Short, 0, "0.00" },
        { Form.Short, 999.994, "999.99" },
        { Form.Short, 999.999, "1000.00" },      // rounding reaches 1000 without a change of suffix
        { Form.Short, 1000, "1.00K" },
        { Form.Short, 999999.999, "1000.00K" },
        { Form.Short, 1234567, "1.23M" },
        { Form.Short, 1e15, "1.00q" },           // lower-case quadrillion ...
        { Form.Short, 1e18, "1.00Q" },           // ... beside upper-case quintillion
        { Form.Short, 1e21, "1.00s" },
        { Form.Short, 1e24, "1.00S" },
        { Form.Short, 1e33, "1.00D" },
        { Form.Short, 1e36, "1000.00D" },        // nothing above the decillions
        { Form.Short, -5000, "-5000.00" },       // negatives match no threshold
        { Form.Short, double.NaN, "NaN" },
        { Form.Price, 0, "<sprite index=[2]>0.00" },
        { Form.Price, 1500, "<sprite index=[2]>1.50K" },
        { Form.Price, 2e33, "<sprite index=[2]>2.00D" },
        { Form.Long, 999999, "999999.00" },      // the long form starts at the millions
        { Form.Long, 1e6, "1.00 MILLION" },
        { Form.Long, 2.5e15, "2.50 QUADRALLION" },
        { Form.Long, 1e36, "1.00 UNDECILLION" },
        { Form.Long, 1e39, "1000.00 UNDECILLION" },
        { Form.PerSecond, 500, "500.00/s" },
        { Form.PerSecond, 1500, "1.50K /s" },
        { Form.PerSecond, 4e15, "4.00q /s" },
        { Form.PerSecond, 1e33, "1000.00N /s" }, // the per-second form stops at the nonillions
        { Form.PerSecond, -1, "-1.00/s" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Writes_the_form_of_the_number_table(Form form, double value, string expected)
    {
        Write(form, value);
        Assert.Equal(expected, _label.Text);
    }

    [Fact]
    public void Uses_the_decimal_separator_of_the_current_culture()
    {
        // Replaces the invariant culture before the write, as the separator is read when the text
        // is made. The sprite prefix and the suffix stay the same.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Write(Form.Price, 1234567);
        Assert.Equal("<sprite index=[2]>1,23M", _label.Text);
    }

    [Fact]
    public void The_largest_finite_value_fits_the_stack_buffer()
    {
        // About 1.8e308 divided by 1e33 leaves 276 digits before the point, so with .00D the text
        // is 280 characters long. Only the leading digits are compared, which leaves room for
        // rounding in the division.
        Write(Form.Short, double.MaxValue);
        Assert.EndsWith(".00D", _label.Text);
        Assert.StartsWith("17976931348623", _label.Text);
    }

    /// <summary>
    /// A form without a case here would write nothing and leave the label as it was.
    /// </summary>
    private void Write(Form form, double value)
    {
        switch (form)
        {
            case Form.Short: _manager.PrettyPrint(value, _label); break;
            case Form.Price: _manager.PrettyPrintPrice(value, _label); break;
            case Form.Long: _manager.PrintEarning(value, _label); break;
            case Form.PerSecond: _manager.PrettyPrintPerSecond(value, _label); break;
        }
    }
}
