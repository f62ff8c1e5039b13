using System.Reflection;
using Zandrivel.Game.Content;

namespace Zandrivel.Game.Tests.Home;

public class HomePageTests
{
    public static TheoryData<Type> Behaviours => new() { typeof(Zandrivel.Game.Home), typeof(CharUI), typeof(DialogOfflineProfit) };

    [Theory]
    [MemberData(nameof(Behaviours))]
    public void The_builders_set_every_field_the_page_and_the_dialog_read(Type type)
    {
        using var f = new HomeFixture();
        object target = type == typeof(CharUI) ? f.Home.CharInHome! : type == typeof(DialogOfflineProfit) ? f.Dialog : f.Home;

        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            var value = field.GetValue(target);
            Assert.True(value != null, $"{type.Name}.{field.Name} is not set");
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

    [Fact]
    public void A_missing_field_names_the_file_and_the_field()
    {
        var json = TestContent.Text("home.json").Replace("\"ringRadius\"", "\"radius\"");
        var error = Assert.Throws<ContentException>(() => HomeLayout.Read(ContentReader.Parse("home.json", json)));
        Assert.Equal("home.json: field \"hero.ringRadius\" is missing", error.Message);
    }
}
