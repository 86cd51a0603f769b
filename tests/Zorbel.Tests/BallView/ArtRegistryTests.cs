/*
 * Checks the game's art from registry lookup to drawn picture. The first tests ask
 * Zorbel_ballImgsSkeManager for images, rigs and templates, and play the animations listed in
 * RigAnimations or look them up by name. The later ones lay out real boards and inspect the render
 * list, the sprite pixels or the colour symbols on the balls. Each test that needs a running game
 * starts its own host or scene and disposes it at the end. Zorbel_ballItem.showColourSymbols is
 * static, so tests that depend on it set it themselves.
 */
using Zorbel.Board;
using Zorbel.Content;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Tests.Framework;
using Zorbel.Tests.Play;
using Zorbel.Tests.Rules;
using Zorbel.Tests.Scene;

namespace Zorbel.Tests.BallView;

/// <summary>The art registry and the art behind it: cached loads, every rig and animation the board uses, every element drawn.</summary>
public class ArtRegistryTests
{
    [Fact]
    public void Asking_twice_for_an_image_a_skeleton_a_material_or_a_template_loads_it_once()
    {
        using var host = GameBoot.Start();
        // The counter may already have moved during boot, so the test looks only at the difference
        // from here.
        var before = Zorbel_ballImgsSkeManager.loadCount;
        var image = Zorbel_ballImgsSkeManager.GetBallImg("3");
        var dot = Zorbel_ballImgsSkeManager.GetLinePointImgs("5");
        var rig = Zorbel_ballImgsSkeManager.GetBallSke("ironChain");
        var material = Zorbel_ballImgsSkeManager.GetBallMaterialSke("ironChain");
        var template = Zorbel_ballImgsSkeManager.GetPre("bombEffectPre");
        // Five first requests make five loads. The rig and its material share the name ironChain
        // but count separately.
        Assert.Equal(before + 5, Zorbel_ballImgsSkeManager.loadCount);
        Assert.All(new object?[] { image, dot, rig, material, template }, Assert.NotNull);

        Assert.Same(image, Zorbel_ballImgsSkeManager.GetBallImg("3"));
        Assert.Same(dot, Zorbel_ballImgsSkeManager.GetLinePointImgs("5"));
        Assert.Same(rig, Zorbel_ballImgsSkeManager.GetBallSke("ironChain"));
        Assert.Same(material, Zorbel_ballImgsSkeManager.GetBallMaterialSke("ironChain"));
        Assert.Same(template, Zorbel_ballImgsSkeManager.GetPre("bombEffectPre"));
        // A clone is a new object made from the cached template, so the load count below doesn't
        // move.
        Assert.NotSame(template, Zorbel_ballImgsSkeManager.GetPreAndClone("bombEffectPre"));
        Assert.Equal(before + 5, Zorbel_ballImgsSkeManager.loadCount);
        Assert.Equal("tengman_SkeletonData", rig!.Name);
        Assert.Equal(rig.Name, Zorbel_ballImgsSkeManager.GetBallSkeName("ironChain"));
        // An unknown name gives an empty string and not an exception.
        Assert.Equal("", Zorbel_ballImgsSkeManager.GetBallSkeName("nothing"));
    }

    /// <summary>Every rig the ball views and effects ask for, by registry name or template, with the animations they play.</summary>
    public static TheoryData<string, string> RigAnimations()
    {
        // Add writes one row per animation, so a rig with two animations becomes two separate test
        // cases.
        var data = new TheoryData<string, string>();
        void Add(string rig, params string[] animations)
        {
            foreach (var a in animations) data.Add(rig, a);
        }
        Add("stone", "animation");
        Add("38", "animation");
        Add("39", "animation");
        Add("43", "animation");
        Add("901", "animation", "animation2");
        Add("902", "animation");
        Add("903", "animation");
        Add("904", "animation", "animation2");
        Add("snipe", "animation", "animation2");
        Add("snipeAct", "animation", "animation2", "animation3");
        Add("colorBallEliAdd", "animation");
        Add("ironChain", "animation", "animation2", "animation3", "animation4");
        Add("water", "animation0", "animation2", "animation3");
        Add("ice", "animation", "animation2", "animation3");
        Add("mucus", "animation", "animation2");
        // The "prefab " prefix marks a template that is cloned; names without it are looked up in
        // the rig registry.
        Add("prefab ligntPreInitiative", "shandian_xc");
        Add("prefab bombEffectPre", "animation");
        Add("prefab eleminetEffectPre", "animation");
        Add("prefab shootBallhitSkePre", "liang");
        return data;
    }

    [Theory]
    [MemberData(nameof(RigAnimations))]
    public void Every_rig_and_animation_the_board_uses_is_registered_and_plays_to_its_end_with_its_events(string rig, string animation)
    {
        using var host = GameBoot.Start();
        SkeletonGraphic skeleton;
        if (rig.StartsWith("prefab "))
        {
            // The prefix is cut off to get the template name. The clone brings its own
            // SkeletonGraphic, while a registry rig needs a bare object built for it.
            var copy = Zorbel_ballImgsSkeManager.GetPreAndClone(rig["prefab ".Length..]);
            skeleton = copy!.GetComponent<SkeletonGraphic>()!;
        }
        else
        {
            var data = Zorbel_ballImgsSkeManager.GetBallSke(rig);
            Assert.NotNull(data);
            Assert.True(SkeletonDataRegistry.Contains(data!.Name));
            skeleton = new GameObject("rig").AddComponent<SkeletonGraphic>();
            skeleton.SkeletonData = data;
        }
        // Played without looping, so exactly one completion is expected.
        var entry = skeleton.Play(animation, false);
        Assert.NotNull(entry);
        var completions = 0;
        var events = 0;
        // Handlers are attached before the host is stepped, so nothing raised while stepping is
        // missed.
        entry!.Complete += _ => completions++;
        entry.Event += (_, _) => events++;
        // Runs 0.1 seconds past the end, so the last frame and its events fall inside the stepped
        // time.
        host.StepSeconds(entry.Animation.Duration + 0.1);
        // Guards against an almost empty animation, which would complete without showing anything.
        Assert.True(entry.Animation.Duration > 0.1f);
        Assert.Equal(1, completions);
        // Each event defined in the animation must fire once; a repeated or skipped one changes
        // the total.
        Assert.Equal(entry.Animation.Events.Count, events);
    }

    [Fact]
    public void The_cover_tables_animations_all_exist_on_their_rigs_and_the_sniper_has_every_colour_skin()
    {
        using var host = GameBoot.Start();
        foreach (var cover in Zorbel_newElementData.coverTypeProperty)
        {
            var data = Zorbel_ballImgsSkeManager.GetBallSke(cover.url!)!;
            // Gathers the breaking, normal and extending animations of a cover. Empty names mean
            // there is nothing to look up and are dropped.
            var names = cover.brokeAni.Concat(cover.normalAni).Append(cover.extendAni).Where(n => !string.IsNullOrEmpty(n));
            Assert.All(names, n => Assert.True(data.FindAnimation(n!) is not null, $"{cover.type}: no animation {n}"));
        }
        var sniper = Zorbel_ballImgsSkeManager.GetBallSke("snipe")!;
        foreach (var code in Zorbel_newElementData.normalIDArr)
        {
            // Sniper ids join 15 and a colour code, so code 3 gives 15&3, whose info names the
            // skin to find.
            var skin = Zorbel_newElementData.getCurTypeByID("15&" + code).curOriginalInfo.skin!;
            Assert.True(sniper.FindSkin(skin) is not null, "no sniper skin " + skin);
        }
    }

    [Fact]
    public void A_board_holding_every_element_and_cover_draws_a_sprite_for_each_ball_and_each_cover()
    {
        // The list grows to 13 single ids, 15 colour pairs, 6 snipers, 5 covered balls and one
        // covered pair: 40 ids, laid as four rows of ten.
        var ids = new List<string> { "1", "2", "3", "4", "5", "6", "12", "13", "14", "901", "902", "903", "904" };
        for (var a = 1; a <= 6; a++)
            for (var b = a + 1; b <= 6; b++) ids.Add(a + "&" + b);
        for (var c = 1; c <= 6; c++) ids.Add("15&" + c);
        for (var k = 1; k <= 5; k++) ids.Add(k + "&5" + k);
        ids.Add("2&4&53");
        var rows = ids.Chunk(10).Select(r => string.Join(" ", r)).ToArray();
        using var board = RuleBoard.Lay(rows);
        board.Scene.Host.StepSeconds(1.2); // chained balls start their idle late
        var drawn = new Dictionary<GameObject, int>();
        foreach (var command in board.Scene.Host.RenderList.Commands)
        {
            // Commands without a sprite or source, and those at most 5% opaque, don't count as
            // drawn.
            if (command.Sprite is null || command.Color.A <= 0.05f || command.Source is null) continue;
            // Credits the drawing object and all its ancestors, so a ball counts as drawn when
            // only one of its children has a sprite.
            for (var node = command.Source.GameObject; node is not null; node = node.Parent) drawn[node] = drawn.GetValueOrDefault(node) + 1;
        }
        var balls = board.Operate.allBall.ToList();
        // Makes sure no ball was lost while the board settled; otherwise the loop below would
        // simply skip it.
        Assert.Equal(ids.Count, balls.Count);
        foreach (var ball in balls)
        {
            Assert.True(drawn.ContainsKey(ball.ball!.GameObject), $"{ball.id} draws no sprite");
            // The cover is looked up as its own object, because the ball's sprite alone would
            // already satisfy the check above.
            if (ball.curInfo.curcoverInfo.type != Zorbel_ENUM_coverType.none)
                Assert.True(ball.ball.converImgObj is { } cover && drawn.ContainsKey(cover), $"{ball.id}: its cover draws no sprite");
        }
    }

    [Fact]
    public void The_six_colour_balls_differ_pairwise_in_grey_lightness_by_at_least_ten()
    {
        var grey = new double[6];
        for (var i = 0; i < 6; i++)
        {
            // The sprite is a rectangle inside a texture that may be larger, so the loops below
            // start at its X and Y and not at zero.
            var sprite = GameArt.Sprites.Get(ColourBallArt.ImageName((i + 1).ToString()));
            var pixels = sprite.Texture.Pixels;
            double sum = 0, alpha = 0;
            for (var y = sprite.Y; y < sprite.Y + sprite.Height; y++)
                for (var x = sprite.X; x < sprite.X + sprite.Width; x++)
                {
                    // Four bytes per pixel, row by row: in a texture 100 wide, x = 3 and y = 2
                    // give (200 + 3) * 4 = 812.
                    var p = (y * sprite.Texture.Width + x) * 4;
                    // Premultiplied: the grey of the colour times its alpha.
                    sum += 0.299 * pixels[p] + 0.587 * pixels[p + 1] + 0.114 * pixels[p + 2];
                    alpha += pixels[p + 3] / 255.0;
                }
            // Dividing by the summed alpha undoes the premultiplication. A half-transparent pixel
            // of grey 200 adds 100 to the sum and 0.5 to alpha, which gives 200 again, and clear
            // pixels carry no weight.
            grey[i] = sum / alpha;
        }
        // Starting b at a + 1 visits each of the 15 pairs once.
        for (var a = 0; a < 6; a++)
            for (var b = a + 1; b < 6; b++)
                Assert.True(Math.Abs(grey[a] - grey[b]) >= 10, $"colours {a + 1} and {b + 1} read alike in grey: {string.Join(", ", grey.Select(g => g.ToString("F0")))}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Colour_symbols_show_on_colour_and_two_coloured_balls_only_while_switched_on(bool on)
    {
        // The first three cells are a single colour, a two-coloured ball and a stone; the test
        // reads them back as columns 0 to 2 of row 0.
        using var scene = new GameSceneFixture(_ => GameSceneFixture.FileOf("3,2&5,12,0,0,0,0,0,0,0,0"));
        Zorbel_ballItem.showColourSymbols = on;
        Assert.True(scene.Play(1));
        var symbols = Enumerable.Range(0, 3).Select(c => scene.Grid.gridBallInfo[0][c].ball!.symbolObj!).ToList();
        // Switched on, the expected row is true, true, false; switched off, all three are false.
        Assert.Equal(new[] { on, on, false }, symbols.Select(s => s.ActiveSelf)); // a stone has no colour
        if (!on) return;
        var sprites = symbols.Take(2).Select(s => s.GetComponent<Zorbel.Engine.Ui.Image>()!.Sprite).ToList();
        Assert.All(sprites, Assert.NotNull);
        // The two-coloured ball needs a symbol of its own and must not reuse the one of a single
        // colour.
        Assert.NotSame(sprites[0], sprites[1]);
    }

    [Theory]
    [InlineData(Zorbel_ENUM_originalBallType.fireBall)]
    [InlineData(Zorbel_ENUM_originalBallType.bomb)]
    [InlineData(Zorbel_ENUM_originalBallType.universalBall)]
    [InlineData(Zorbel_ENUM_originalBallType.flashBallBeProactive)]
    public void A_booster_loaded_into_the_launcher_drops_the_colour_symbol_and_taking_it_back_restores_it(Zorbel_ENUM_originalBallType booster)
    {
        using var scene = new PlayedGameScene("1,1,1,1,1,1,1,1,1,1,1", "1, 1");
        Zorbel_ballItem.showColourSymbols = true;
        var front = scene.Game.shootBallDataInfo[0].ball!;
        // The scene was built before the switch was turned on, so the symbol has to be refreshed
        // by hand once.
        front.refreshSymbol();
        Assert.True(front.symbolObj!.ActiveSelf);

        // No refresh follows this call or the next one, so setProp itself has to update the
        // symbol.
        scene.Game.setProp(booster, null);
        Assert.False(front.symbolObj.ActiveSelf); // the booster has no colour to name

        // Setting the normal ball takes the booster back, and the same ball object must show its
        // symbol again.
        scene.Game.setProp(Zorbel_ENUM_originalBallType.normalBall, null);
        Assert.True(front.symbolObj.ActiveSelf);
    }
}
