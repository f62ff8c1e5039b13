/*
 * Checks that the home page is built completely and that its layout file is read strictly.
 * Reflection walks the public fields of the built objects, so a newly added field is covered
 * without changing the test. The other tests alter the text of home.json and check that the error
 * names the file and the path of the field.
 */
using System.Reflection;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Home;

public class HomePageTests
{
    public static TheoryData<Type> Behaviours => new() { typeof(Zandrivel.Game.Home.Home), typeof(CharUI), typeof(DialogOfflineProfit) };

    [Theory]
    [MemberData(nameof(Behaviours))]
    public void The_builders_set_every_field_the_page_and_the_dialog_read(Type type)
    {
        using var f = new HomeFixture();
        // Picks the built object that matches the type; anything but CharUI and the dialog means
        // the page itself.
        object target = type == typeof(CharUI) ? f.Home.CharInHome! : type == typeof(DialogOfflineProfit) ? f.Dialog : f.Home;

        // DeclaredOnly leaves out inherited fields, so a base class's fields are not checked here.
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            var value = field.GetValue(target);
            Assert.True(value != null, $"{type.Name}.{field.Name} is not set");
            // An array can be set and still hold empty slots, so its items are checked too.
            if (value is Array array) Assert.All(array.Cast<object?>(), item => Assert.NotNull(item));
        }
    }

    [Fact]
    public void The_layout_file_reads()
    {
        var layout = TestContent.Shipped.Home;
        Assert.Equal("PLAY", layout.Play.Text);
        Assert.True(layout.TopHeight + layout.BottomHeight < 1280);
    }

    /// <summary>
    /// Path, replacement and expected message. The replacement is raw JSON, which is why strings
    /// carry their own quotes. A null value counts as missing.
    /// </summary>
    public static TheoryData<string, string, string> BadFields => new()
    {
        { "offlineBox.captionColor", "\"green\"", "field \"offlineBox.captionColor\" must be a colour" },
        { "hero.weaponTilt", "120", "field \"hero.weaponTilt\" must be from -90 to 90, not 120" },
        { "hero.bladeSize", "[44, -84]", "field \"hero.bladeSize\" must be a width and a height above 0" },
        { "hero.trailPieceSize", "0", "field \"hero.trailPieceSize\" must be at least 1, not 0" },
        { "reset.text", "\"\"", "field \"reset.text\" must not be empty" },
        { "reset", "null", "field \"reset\" is missing" },
        { "offlineProfit.valueColor", "\"#F5B2\"", "field \"offlineProfit.valueColor\" must be a colour" },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public void A_bad_field_is_reported_with_the_file_and_its_path(string path, string value, string expected)
    {
        var e = Assert.Throws<ContentException>(() => TestContent.ReadWith("home.json", path, value, HomeLayout.Read));

        Assert.StartsWith("home.json: ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void A_missing_field_names_the_file_and_the_field()
    {
        // Renaming the key removes the required one while the JSON stays valid, so the error comes
        // from reading the layout and not from parsing.
        var json = TestContent.Text("home.json").Replace("\"ringRadius\"", "\"radius\"");
        var error = Assert.Throws<ContentException>(() => HomeLayout.Read(ContentReader.Parse("home.json", json)));
        Assert.Equal("home.json: field \"hero.ringRadius\" is missing", error.Message);
    }
}
