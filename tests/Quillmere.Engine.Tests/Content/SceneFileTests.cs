/*
 * Turns short YAML texts into scenes, templates and assets, and checks the objects, bindings and
 * error messages that come of them. A test adds its texts to Files, and then loads them through
 * LoadScene, Resources, LabelledFile or Stage.Content, by the same path without its ending. The
 * Gadget helper at the end finds a loaded object by name and hands out its component, on which the
 * checks are made. The later tests are about what is kept between loads: they swap a text after it
 * was read, and the name that comes out tells whether the old or the new text was used.
 */
namespace Quillmere.Engine.Tests.Content;

public sealed class SceneFileTests : StageTest
{
    /// <summary>
    /// The default of word is built from another parameter, so name a gives a_word. The binding in
    /// used names the child lid, which lets a test see whether each copy reaches its own lid or a
    /// shared one.
    /// </summary>
    private const string Box = """
        params: {name: required, word: $(name)_word, extra: ~}
        name: $name
        Gadget: {text: $word, other: lid, used: [lid.Set($extra)]}
        children: [{name: lid, Gadget: plain}]
        """;

    [Fact]
    public void TemplatesTakeParametersAndOverridesAndKeepTheirReferencesToThemselves()
    {
        Files.Add("box.yaml", Box);
        // The second use tries each way to alter a template: a parameter, a component written over
        // (Gadget: other beats $word), a change to a child found by name, and one more child.
        LoadScene("""
            - {use: box, with: {name: a}}
            - {use: box, with: {name: b, extra: 5}, Gadget: other, change: {lid: {Gadget: {size: 3}}}, children: [name: more]}
            """);
        var (a, b) = (Gadget("a"), Gadget("b"));
        // With extra left null, the call leaves the lid's text at plain. With extra 5, the call
        // below turns the other lid's text into number 5.
        a.used.Invoke(0);
        Assert.Equal(("a_word", "plain", 1), (a.text, a.other!.text, a.other.size));
        b.used.Invoke(0);
        Assert.Equal(("other", "number 5", 3), (b.text, b.other!.text, b.other.size));
        // Children given at the use come after those of the template, they don't replace them.
        Assert.Equal(["lid", "more"], b.Owner.Children.Select(child => child.Name));
    }

    /// <summary>
    /// In the first row i runs 0, 1, 2, and unless drops the 1, so i * 2 + 1 leaves n1 and n5. In
    /// the row with let, max(0, 0.5) is 0.5 and stays a number as the name, while max(1, 0.5) is
    /// above 0.7 and gives big. The lengths of the three runs are 1, 3 and 0, hence 3_0.
    /// </summary>
    [Theory]
    [InlineData("{repeat: 3, name: n$(i * 2 + 1), unless: $(i == 1)}", "n1 n5")]
    [InlineData("{repeat: [{id: x}, {id: y}], name: $item.id}", "x y")]
    [InlineData("{repeat: {map: ['#.', '.#']}, if: $(item == '#'), name: r$(row)c$column}", "r0c0 r1c1")]
    [InlineData("{repeat: [p, q], as: side, value: [{repeat: 2, name: $side$i}]}", "p0 p1 q0 q1")]
    [InlineData("{repeat: 2, let: {k: $(max(i, 0.5))}, name: $(if(k > 0.7, 'big', k))}", "0.5 big")]
    [InlineData("{repeat: 1, let: {runs: [[1], [2, 1, 1], []]}, name: $(max(lengths(runs)))_$(min(lengths(runs)))}", "3_0")]
    [InlineData("{repeat: ['#fff0be', '#e85446', '#2f7d45', '#343082'], name: \"$(if(lightness(item) < 50, 'cream', 'ink'))\"}", "ink ink cream cream")]
    public void RepeatsAndFormulasMake(string item, string names)
    {
        LoadScene($"[{item}]");
        Assert.Equal(names, string.Join(' ', Stage.Roots.Select(root => root.Name)));
    }

    /// <summary>
    /// Arguments written in the binding win over the 9 that Invoke passes; only the bare Gadget.Set
    /// receives it. The quotes in 'a, b' keep the comma from parting it into two arguments.
    /// </summary>
    [Theory]
    [InlineData("Gadget.Set(3)", "number 3")]
    [InlineData("Gadget.Set(three)", "text three")]
    [InlineData("g.Set(lamp, Friday)", "lamp Friday")]
    [InlineData("g.Gadget.Set('a, b')", "text a, b")]
    [InlineData("Gadget.Set", "number 9")]
    [InlineData("Gadget.text = set", "set")]
    public void ABindingPicksItsOverload(string binding, string result)
    {
        // The lamp is there for the row that names an object as an argument. Doubled braces are
        // YAML's own, single ones hold the binding.
        LoadScene($"[{{name: g, Gadget: {{used: [{binding}]}}}}, {{name: lamp}}]");
        Gadget("g").used.Invoke(9);
        Assert.Equal(result, Gadget("g").text);
    }

    [Theory]
    [InlineData("Gadgit: {}", "did you mean 'Gadget'")]
    [InlineData("Gadget: {sise: 2}", "did you mean 'size'")]
    [InlineData("Gadget: {size: big}", "expected a number")]
    [InlineData("Gadget: {other: lump}", "did you mean 'lamp'")]
    [InlineData("Gadget: {used: Gadget.Sit(1)}", "did you mean 'Set'")]
    [InlineData("Gadget: {recipe: {name: tea, needs: tee}}", "did you mean 'tea'")]
    [InlineData("use: bax", "did you mean 'box'")]
    [InlineData("children: [{use: box, with: {nome: a}}]", "did you mean 'name'")]
    [InlineData("at: $nothing", "unknown parameter")]
    [InlineData("at: {[}", "not valid YAML")]
    public void AMistakeIsToldWithItsLine(string line, string hint)
    {
        // Gives the row with bax a name close enough to suggest, and the row with nome a parameter
        // list to be checked against.
        Files.Add("box.yaml", Box);
        var message = Assert.Throws<ContentException>(() => LoadScene($"name: lamp\n{line}")).Message;
        Assert.StartsWith("scene.yaml:2: ", message);
        Assert.Contains(hint, message);
    }

    [Fact]
    public void ACopyRemapsWhatLiesInsideItAndSharesTheRest()
    {
        // Object g refers to its child pin by way of parts and knobs, and to outside and the
        // recipe, which don't lie beneath it.
        LoadScene("""
            - name: g
              Gadget: {other: outside, parts: [g/*], knobs: [{handle: pin}], used: [Gadget.Set(1)], recipe: {name: tea}}
              children: [name: pin]
            - {name: outside, Gadget: {}}
            """);
        var source = Gadget("g");
        var copy = source.Owner.Copy().Require<Gadget>();
        copy.used.Invoke(0);
        // The source's text is still empty, so the copy's binding calls the copy and not the
        // object it was made from.
        Assert.Equal(("g(Clone)", "number 1", ""), (copy.Owner.Name, copy.text, source.text));
        Assert.All([copy.parts[0], copy.knobs[0].handle], pin => Assert.Same(copy.Owner, pin.Parent));
        Assert.Same(source.Owner, source.knobs[0].handle.Parent);
        Assert.Equal((source.other, source.recipe), (copy.other, copy.recipe));
    }

    [Fact]
    public void AnAssetIsLoadedOnceAndMayNameOnesThatComeLater()
    {
        // Here tea needs water, which is written after it, so names can't be resolved in one pass
        // down the list.
        Files.Add("settings/menu.yaml", "Recipe: {needs: [{name: tea, needs: water}, {name: water}]}");
        var menu = Resources.Load<Gadget.Recipe>("settings/menu");
        Assert.Same(menu.needs[1], menu.needs[0].needs[0]);
        Assert.Same(menu, Resources.Find<Gadget.Recipe>("settings/menu"));
        Resources.Unload(menu);
        // What menu holds is enabled before menu itself, in the order written, and unloading menu
        // disables menu alone.
        Assert.Equal(["tea enabled", "water enabled", "menu enabled", "menu disabled"], Lines);
    }

    [Fact]
    public void LabelledObjectsArriveOneByOneAndStillKnowEachOther()
    {
        Files.Add("room.yaml", "[{name: a, label: Things, Gadget: {other: b}}, {name: b, label: Zones, Gadget: {}}]");
        var file = new LabelledFile(Stage.Content, "room");
        Gadget Load(string label) => Locations.Instantiate(file.Find(label).Single()).Result!.Require<Gadget>();
        var (a, b) = (Load("Things"), Load("Zones"));
        var (again, fresh) = (Load("Things"), Load("Zones"));
        // The first object named b before b was asked for. The second round makes a new pair, and
        // its a knows the new b, not the earlier one.
        Assert.Equal((b, fresh), (a.other, again.other));
        Assert.NotSame(b, fresh);
    }

    [Fact]
    public void ALabelledFileBuiltAheadInSharesHandsOutOneCompleteSet()
    {
        Files.Add("room.yaml", "[{name: a, label: Things, Gadget: {other: b}}, {name: b, label: Zones, Gadget: {parts: [b/*]}, children: [name: c]}]");
        var file = new LabelledFile(Stage.Content, "room");
        var (things, zones) = (file.Find("Things").Single(), file.Find("Zones").Single());
        // Counts the calls up to the first that returns true. More than one means that a call with
        // 0 stopped before the file was done.
        var shares = 1;
        for (; !things.BuildAhead!(0); shares++)
        {
        }

        Assert.True(shares > 1);
        // True on the first call, since both locations share the file that things has just built.
        Assert.True(zones.BuildAhead!(0));
        var (a, b) = (Locations.Instantiate(things).Result!.Require<Gadget>(), Locations.Instantiate(zones).Result!.Require<Gadget>());
        Assert.Equal((b, "c"), (a.other, b.parts.Single().Name));
    }

    [Fact]
    public void MistakesOfAFileBuiltAheadAreToldTogetherWhenItsObjectIsAskedFor()
    {
        Files.Add("room.yaml", "[{name: a, label: Things, Gadget: {sise: 2}}, {name: b, label: Zones, Gadget: {other: lump}}]");
        var things = new LabelledFile(Stage.Content, "room").Find("Things").Single();
        // The walk ends on its first step, and the mistakes are held back: none has been reported
        // yet.
        Assert.True(Locations.BuildAhead([things], TimeSpan.FromSeconds(1)).MoveNext() is false);
        Assert.Empty(Exceptions);

        var error = Locations.Instantiate(things).Error;
        Assert.IsType<ContentException>(error);
        Assert.Contains("'size'", error.Message);
        // The lump stands in the object labelled Zones, yet asking for Things tells of it too.
        Assert.Contains("'lump'", error.Message);
        Exceptions.Clear();
    }

    [Fact]
    public void ATemplateReadInTheBackgroundIsTheOneThatLoadsAndLeavesAMistakeToTheLoad()
    {
        Files.Add("box.yaml", Box);
        Files.Add("rooms/a/room.yaml", "[{use: box, with: {name: a}, children: [{name: up, lift: true}]}]");
        Files.Add("rooms/b/room.yaml", "[{use: bax}]");
        var (good, bad) = (Stage.Content.LoadInBackground("rooms/a/room"), Stage.Content.LoadInBackground("rooms/b/room"));
        Step();
        // A read that failed counts as done as well; its error comes only with Load.
        Assert.Equal((true, true), (good.IsDone, bad.IsDone));
        // Changed after the read, so getting a and up below proves that Load took the template
        // already made. Because of lift, up is a root beside a and not its child.
        Files.Add("rooms/a/room.yaml", "[{name: changed}]");
        Assert.Equal(["a", "up"], Stage.Content.Load<Template>("rooms/a/room").Build().Select(made => made.Name));
        Assert.Contains("did you mean 'box'", Assert.Throws<ContentException>(() => Stage.Content.Load<Template>("rooms/b/room")).Message);

        // What is forgotten while it is read is read again.
        Files.Add("rooms/c/room.yaml", "[{name: old}]");
        Stage.Content.LoadInBackground("rooms/c/room");
        Stage.Content.Forget("rooms/c");
        Files.Add("rooms/c/room.yaml", "[{name: new}]");
        Step();
        Assert.Equal("new", Stage.Content.Load<Template>("rooms/c/room").Build().Single().Name);
    }

    [Fact]
    public void ATemplateReadAheadLoadsWithoutReadingItsFilesAgainUnlessOneWasMountedOverMeanwhile()
    {
        // Only kit is wrapped, so opened lists the reads of the box and none of the scenes in
        // Files.
        var (kit, opened) = (new MemoryFiles(), new List<string>());
        kit.Add("kit/box.yaml", Box);
        Stage.Content.Mount(new NotedFiles(kit, opened));
        Files.Add("scenes/a.yaml", "[{use: kit/box, with: {name: a}}]");
        Files.Add("scenes/b.yaml", "[{use: kit/box, with: {name: b}}]");
        Files.Add("scenes/c.yaml", "[{use: kox}]");
        var (elsewhere, over) = (new MemoryFiles(), new MemoryFiles());
        elsewhere.Add("rooms/x/room.yaml", "[]");
        over.Add("scenes/b.yaml", "[{name: mounted}]");

        Stage.Content.ReadAhead("scenes/a");
        Stage.Content.Mount(elsewhere);
        Assert.Equal("a", Stage.Content.Load<Template>("scenes/a").Build().Single().Name);
        // Mounting files that the scene doesn't use leaves what was read ahead in force: the box
        // was opened once, by the reading or the load.
        Assert.Equal(["kit/box.yaml"], opened);

        Stage.Content.ReadAhead("scenes/b");
        Stage.Content.ReadAhead("scenes/c");
        Stage.Content.Mount(over);
        // The new mount holds scenes/b.yaml itself, so what was read ahead for that path no longer
        // counts.
        Assert.Equal("mounted", Stage.Content.Load<Template>("scenes/b").Build().Single().Name);
        Assert.Throws<ContentException>(() => Stage.Content.Load<Template>("scenes/c"));
        Assert.Equal(["kit/box.yaml"], opened);

        // What is forgotten meanwhile is read anew, even where the reading found it parsed already.
        Files.Add("scenes/d.yaml", "[{use: kit/box, with: {name: d}}]");
        Stage.Content.ReadAhead("scenes/d");
        kit.Add("kit/box.yaml", "params: {name: required}\nname: $(name)_new");
        Stage.Content.Forget("kit");
        Assert.Equal("d_new", Stage.Content.Load<Template>("scenes/d").Build().Single().Name);
    }

    [Fact]
    public void AForgottenFolderIsReadAgainAndTheRestIsKept()
    {
        Files.Add("kit/box.yaml", Box);
        Files.Add("rooms/a/room.yaml", "[{use: kit/box, with: {name: a}}]");
        var (kit, room) = (Stage.Content.Parse("kit/box"), Stage.Content.Load<Template>("rooms/a/room"));
        Files.Add("rooms/a/room.yaml", "[{use: kit/box, with: {name: changed}}]");
        Stage.Content.Forget("rooms/a");
        var reread = Stage.Content.Load<Template>("rooms/a/room");
        Assert.NotSame(room, reread);
        // Forgetting rooms/a drops the room but not the box it uses, which lies in another folder.
        Assert.Same(kit, Stage.Content.Parse("kit/box"));
        Assert.Equal("changed", reread.Build().Single().Name);
        Assert.DoesNotContain(room, Stage.Content.Templates);
    }

    /// <summary>
    /// Shares its name with the type: Gadget("a") calls this, while Gadget.Recipe still means the
    /// type.
    /// </summary>
    private static Gadget Gadget(string name) => SceneObject.Find(name)!.Require<Gadget>();

    /// <summary>Files that note each path opened.</summary>
    private sealed class NotedFiles(IFiles files, List<string> opened) : IFiles
    {
        public bool Contains(string path) => files.Contains(path);

        public Stream Open(string path)
        {
            // A List can't take additions from two threads at once, so the lock keeps the notes
            // whole if files are opened in parallel.
            lock (opened)
            {
                opened.Add(path);
            }

            return files.Open(path);
        }

        public IEnumerable<string> List(string folder) => files.List(folder);
    }
}
