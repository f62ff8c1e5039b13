/*
 * Checks the order in which enabled renderers are drawn: sorting layer first, then sorting order,
 * then the moment of enabling. A test renderer writes its label to a journal when drawn, so one
 * host step turns the draw order into a list of strings. Two tests walk through chosen cases by
 * hand. The third applies random changes and compares the journal with a model that sorts from
 * scratch on every frame.
 */
namespace Zandrivel.Engine.Tests.Rendering;

public class RenderPipelineTests
{
    /// <summary>Notes its label in a shared journal when drawn.</summary>
    private sealed class NotingRenderer : Renderer
    {
        /// <summary>
        /// Must be set before the renderer is first drawn, because Draw uses it without a null
        /// check. Make does so while the object is still inactive.
        /// </summary>
        public List<string>? Journal;
        public string Label = "";

        protected internal override void Draw(RenderContext context) => Journal!.Add(Label);
    }

    private static NotingRenderer Make(List<string> journal, string label, int order = 0, string layer = "Default")
    {
        // set up while inactive, as copies of templates are, so it joins the drawing with its order already set
        var go = new GameObject(label);
        go.SetActive(false);
        var r = go.AddComponent<NotingRenderer>();
        r.Journal = journal;
        r.Label = label;
        r.SortingOrder = order;
        r.SortingLayerName = layer;
        go.SetActive(true);
        return r;
    }

    /// <summary>
    /// Clears the journal first so that it holds one frame only, and returns a copy, since the next
    /// call empties the shared list.
    /// </summary>
    private static List<string> DrawFrame(Host host, List<string> journal)
    {
        journal.Clear();
        host.Step();
        return [.. journal];
    }

    [Fact]
    public void Renderers_draw_by_layer_then_order_then_when_they_were_enabled_and_removals_keep_the_rest_in_that_order()
    {
        using var host = TestHost.Create();
        host.SortingLayers.Define("Back", "Default", "Front");
        new GameObject("camera").AddComponent<Camera>();
        var journal = new List<string>();
        Make(journal, "front", 0, "Front");
        var a = Make(journal, "a", 1);
        var b = Make(journal, "b", 0);
        Make(journal, "back", 5, "Back");
        var c = Make(journal, "c", 1);
        var d = Make(journal, "d", 0);
        // "back" leads in spite of its order 5, because the layer outranks the order. Within
        // Default, order 0 gives b, d and order 1 gives a, c, both pairs in the order they were
        // made.
        Assert.Equal(["back", "b", "d", "a", "c", "front"], DrawFrame(host, journal));

        b.Enabled = false;
        GameObject.Destroy(c.GameObject);
        // the destroy is carried out at the end of the frame
        Assert.Equal(["back", "d", "a", "c", "front"], DrawFrame(host, journal));
        Assert.Equal(["back", "d", "a", "front"], DrawFrame(host, journal));
        // Left are back, d, a and front: b is disabled and c destroyed.
        Assert.Equal(4, host.Renderers.RendererCount);

        // enabled again, it comes after the others of its order
        b.Enabled = true;
        a.SortingOrder = -1;
        // a moves ahead through its order of -1, while b, once older than d, now follows it
        // because enabling counts anew.
        Assert.Equal(["back", "a", "d", "b", "front"], DrawFrame(host, journal));
        Assert.Equal(5, host.Renderers.RendererCount);
    }

    [Fact]
    public void A_renderer_enabled_after_earlier_ones_left_is_drawn_in_its_place_among_the_rest()
    {
        using var host = TestHost.Create();
        new GameObject("camera").AddComponent<Camera>();
        var journal = new List<string>();
        var a = Make(journal, "a", 0);
        Make(journal, "b", 1);
        Make(journal, "c", 2);
        DrawFrame(host, journal);
        a.Enabled = false;
        Assert.Equal(["b", "c"], DrawFrame(host, journal));
        Make(journal, "d", 1);
        // d shares order 1 with b and was enabled later, so it goes after b but before c, although
        // it joined last of all.
        Assert.Equal(["b", "d", "c"], DrawFrame(host, journal));
    }

    /// <summary>
    /// Runs the engine beside a simple model. enabledAt is that model: its keys are the renderers
    /// expected to draw, and its values number the moments of enabling, which settle ties. A fixed
    /// seed makes a failure repeatable.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_enables_disables_destroys_and_layer_and_order_changes_draw_as_a_full_sort_of_the_enabled_renderers(int seed)
    {
        using var host = TestHost.Create();
        string[] layers = ["Back", "Default", "Front"];
        host.SortingLayers.Define(layers);
        new GameObject("camera").AddComponent<Camera>();
        var random = new Random(seed);
        var journal = new List<string>();
        var live = new List<NotingRenderer>();
        var enabledAt = new Dictionary<NotingRenderer, int>();
        // Renderers destroyed while enabled during the current frame. They stay in enabledAt until
        // the next frame begins, because they are still drawn once more.
        var dying = new List<NotingRenderer>();
        var clock = 0;
        for (var frame = 0; frame < 200; frame++)
        {
            foreach (var gone in dying) enabledAt.Remove(gone);
            dying.Clear();
            // Starting at 0 to 3 and ending at 4 gives between one and four changes a frame.
            for (var op = random.Next(4); op < 4; op++)
            {
                var pick = live.Count > 0 ? live[random.Next(live.Count)] : null;
                switch (random.Next(6))
                {
                    case 0 or 1:
                        // The clock goes up with every renderer made, so no label is used twice.
                        var made = Make(journal, $"r{clock}", random.Next(-3, 4), layers[random.Next(layers.Length)]);
                        live.Add(made);
                        enabledAt[made] = ++clock;
                        break;
                    case 2 when pick != null:
                        // The model is updated from the old state, so this has to come before the
                        // toggle below.
                        if (pick.Enabled) enabledAt.Remove(pick);
                        else enabledAt[pick] = ++clock;
                        pick.Enabled = !pick.Enabled;
                        break;
                    case 3 when pick != null:
                        GameObject.Destroy(pick.GameObject);
                        // Out of live, it cannot be picked again, so no later change touches a
                        // destroyed renderer.
                        live.Remove(pick);
                        // drawn to the end of this frame, gone from the next
                        if (pick.Enabled) dying.Add(pick);
                        break;
                    case 4 when pick != null:
                        pick.SortingOrder = random.Next(-3, 4);
                        break;
                    case 5 when pick != null:
                        pick.SortingLayerName = layers[random.Next(layers.Length)];
                        break;
                }
            }
            var expected = enabledAt.Keys.OrderBy(r => Array.IndexOf(layers, r.SortingLayerName)).ThenBy(r => r.SortingOrder)
                .ThenBy(r => enabledAt[r]).Select(r => r.Label).ToList();
            Assert.Equal(expected, DrawFrame(host, journal));
            // DrawFrame has already carried out the destroys, so the count lacks the dying ones
            // that the journal still shows.
            Assert.Equal(expected.Count - dying.Count, host.Renderers.RendererCount);
        }
    }
}
