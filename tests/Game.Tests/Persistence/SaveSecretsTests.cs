/*
 * Checks how the save's key and IV are read from a table of environment variables: defaults when
 * unset, given values when their lengths fit, otherwise an error. Passing a Hashtable leaves the
 * real environment alone.
 */
using System.Collections;
using FruitCo.Game.Persistence;

namespace FruitCo.Game.Tests.Persistence;

public sealed class SaveSecretsTests
{
    [Fact]
    public void Without_the_variables_the_documented_defaults_are_used()
    {
        Assert.Equal((Encryptor.DefaultKey, Encryptor.DefaultIV), SaveSecrets.Read(new Hashtable()));
    }

    [Fact]
    public void Set_variables_replace_the_defaults()
    {
        var environment = new Hashtable { [SaveSecrets.KeyVariable] = new string('k', 32), [SaveSecrets.IVVariable] = new string('v', 16) };

        Assert.Equal((new string('k', 32), new string('v', 16)), SaveSecrets.Read(environment));
    }

    /// <summary>
    /// A variable that is set but empty is an error, not a return to the default; the IV row is one
    /// character too long.
    /// </summary>
    [Theory]
    [InlineData(SaveSecrets.KeyVariable, "secret-key-too-short")]
    [InlineData(SaveSecrets.KeyVariable, "")]
    [InlineData(SaveSecrets.IVVariable, "0123456789abcdef0")]
    public void A_value_of_the_wrong_length_is_an_error_naming_the_variable_but_not_the_value(string variable, string value)
    {
        var error = Assert.Throws<ArgumentException>(() => SaveSecrets.Read(new Hashtable { [variable] = value }));

        Assert.Contains(variable, error.Message);
        // Every string contains the empty one, so that row has to skip this check.
        if (value.Length > 0) Assert.DoesNotContain(value, error.Message);
    }
}
