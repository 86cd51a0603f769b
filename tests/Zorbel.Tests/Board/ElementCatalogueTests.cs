/*
 * Pins down how element id strings become ball data and which rules are derived from them. An id
 * is a list of numbers joined by &, which Zorbel_newElementData decodes into an original part
 * (kind, art, colour, skin) and a cover part. The tests then feed those parts to the rule
 * functions for removal and for clearing the board, while the shared-colour test passes raw ids.
 * Decoding tests first start a game host or a played scene and dispose it at the end.
 */
using Zorbel.Board;
using Zorbel.Tests.Framework;
using K = Zorbel.Board.Zorbel_ENUM_originalBallType;
using V = Zorbel.Board.Zorbel_ENUM_coverType;

namespace Zorbel.Tests.Board;

public class ElementCatalogueTests
{
    // id, kind, url, isImg, colour, image number, cover, skin
    public static TheoryData<string, K, string, bool, string, string, V, string?> Decoding => new()
    {
        { "3", K.normalBall, "3", true, "#00daff", "5", V.none, null },
        { "4&2", K.mixBall, "2&4", true, "#FFFFFF", "7", V.none, null },
        { "2&4", K.mixBall, "2&4", true, "#FFFFFF", "7", V.none, null },
        { "5&53", K.normalBall, "5", true, "#00f800", "4", V.mucus, null },
        { "6&1&53", K.mixBall, "1&6", true, "#FFFFFF", "7", V.mucus, null },
        { "1&52", K.normalBall, "1", true, "#f92303", "1", V.doubleIronChain, null },
        { "2&51", K.normalBall, "2", true, "#fded00", "2", V.ironChain, null },
        { "4&54", K.normalBall, "4", true, "#1a61f4", "3", V.glass, null },
        { "3&55", K.normalBall, "3", true, "#00daff", "5", V.ice, null },
        { "15&6", K.snipe, "snipe", false, "#d900e3", "6", V.none, "skin_zi" },
        { "15&3&55", K.normalBall, "3", true, "#00daff", "5", V.ice, null },
        { "902", K.bomb, "902", false, "#FFFFFF", "7", V.none, null },
        { "901", K.universalBall, "901", false, "#FFFFFF", "7", V.none, null },
        { "903", K.fireBall, "903", false, "#FFFFFF", "7", V.none, null },
        { "904", K.flashBallBeProactive, "904", false, "#FFFFFF", "7", V.none, null },
        { "12", K.metal, "stone", false, "#FFFFFF", "7", V.none, null },
        { "13", K.jewel, "38", false, "#FFFFFF", "7", V.none, null },
        { "14", K.vortexBall, "43", false, "#FFFFFF", "7", V.none, null },
        { "1&005", K.mixBall, "1&5", true, "#FFFFFF", "7", V.none, null },
        { "1&99", K.normalBall, "1", true, "#f92303", "1", V.none, null },
        // A colour written twice is that one colour.
        { "3&3", K.normalBall, "3", true, "#00daff", "5", V.none, null },
        { "3&3&53", K.normalBall, "3", true, "#00daff", "5", V.mucus, null },
        { "4&4&2", K.mixBall, "2&4", true, "#FFFFFF", "7", V.none, null },
        { "15&6&6", K.snipe, "snipe", false, "#d900e3", "6", V.none, "skin_zi" },
    };

    /// <summary>
    /// The rows fix the less obvious cases. Mixed colours are sorted, so 4&amp;2 gives 2&amp;4, and
    /// 005 is read as 5. An unknown 99 after a colour is ignored, and 15&amp;3&amp;55 becomes an
    /// iced 3 rather than a sniper.
    /// </summary>
    [Theory]
    [MemberData(nameof(Decoding))]
    public void Element_ids_decode_into_kind_art_colour_and_cover(string id, K kind, string url, bool isImg, string colour, string image, V cover, string? skin)
    {
        using var host = GameBoot.Start();
        var info = Zorbel_newElementData.getCurTypeByID(id);
        Assert.Equal(kind, info.curOriginalInfo.type);
        Assert.Equal(url, info.curOriginalInfo.url);
        Assert.Equal(isImg, info.curOriginalInfo.isImg);
        // Compares by value with a newly built object, so colour text and image number must both
        // match, including the letter case of the colour.
        Assert.Equal(new Zorbel_colorInfo(colour, image), info.curOriginalInfo.colorInfo);
        Assert.Equal(cover, info.curcoverInfo.type);
        Assert.Equal(skin, info.curOriginalInfo.skin);
    }

    [Fact]
    public void A_repeated_colour_on_the_board_is_drawn_as_that_colour_ball_with_one_warning()
    {
        // Capturing starts before the scene exists, because the ids are decoded while the board is
        // being set up.
        using var log = new Zorbel.Tests.Engine.Assets.LogCapture();
        using var scene = new Zorbel.Tests.Scene.PlayedGameScene("3&3,3&3,1,1,1,1,1,1,1,1,1", "2, 2");
        var ball = scene.Grid.gridBallInfo[0][0];
        Assert.Equal(K.normalBall, ball.curInfo.curOriginalInfo.type);
        var art = ball.ball!.img!.GetComponent<Zorbel.Engine.Ui.Image>()!;
        Assert.NotNull(art.Sprite);
        Assert.Equal(Zorbel_ballImgsSkeManager.GetBallImg("3"), art.Sprite);
        // Two cells carry 3&3 but only one line is expected, so the warning is given once for the
        // id and not once for each ball.
        Assert.Single(log.Lines, l => l.Text.Contains("'3&3' repeats a colour"));
    }

    [Fact]
    public void Decoded_covers_own_their_stage_arrays()
    {
        using var host = GameBoot.Start();
        var a = Zorbel_newElementData.getCurTypeByID("1&52");
        var b = Zorbel_newElementData.getCurTypeByID("2&52");
        // Writing to one decoded cover must reach neither another ball with the same cover nor the
        // shared table. Were the array shared, one change would alter every later double chain.
        a.curcoverInfo.brokeAni[0] = "changed";
        Assert.Equal(new[] { "animation2", "animation4" }, b.curcoverInfo.brokeAni);
        Assert.Equal(2, b.curcoverInfo.eliTimes);
        Assert.Equal("animation2", Zorbel_newElementData.coverTypeProperty[1].brokeAni[0]);
    }

    /// <summary>
    /// Rejected ids include a sniper with two different colours (15&amp;1&amp;2), although
    /// 15&amp;6&amp;6 decodes because it repeats one. A missing colour after 15 and a cover with no
    /// ball before it fail as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("7")]
    [InlineData("abc")]
    [InlineData("15&1&2")]
    [InlineData("15&")]
    [InlineData("&51")]
    [InlineData("1&0")]
    [InlineData("1&7&51")]
    [InlineData("1&abc")]
    public void An_undecodable_id_gives_the_safe_empty_element(string id)
    {
        using var host = GameBoot.Start();
        Assert.False(Zorbel_newElementData.isDecodable(id));
        // Decoding a bad id must not throw. It yields kind none without a cover, and the checks
        // below make sure that such an element is not counted toward clearing the board.
        var info = Zorbel_newElementData.getCurTypeByID(id);
        Assert.Equal(K.none, info.curOriginalInfo.type);
        Assert.Equal(V.none, info.curcoverInfo.type);
        Assert.False(Zorbel_newElementData.jdgEliOverCanEnd(info.curOriginalInfo.shouldEliOver, info.curcoverInfo));
        Assert.False(info.curOriginalInfo.isBeInitiative);
    }

    /// <summary>
    /// When several colours match, the order of the second id decides: 1&amp;3 against 3&amp;1
    /// gives 3, but against 1&amp;3 gives 1. Covers are ignored, and a sniper's colour matches only
    /// when includeSnipe is true.
    /// </summary>
    [Theory]
    [InlineData("1&3", "3", false, "3")]
    [InlineData("1&3", "1&3", false, "1")]
    [InlineData("1&3", "3&1", false, "3")]
    [InlineData("15&3", "3", false, null)]
    [InlineData("3", "15&3", false, null)]
    [InlineData("15&3", "3", true, "3")]
    [InlineData("2&51", "2", false, "2")]
    [InlineData("1&2", "4&5", false, null)]
    [InlineData("12", "1", false, null)]
    public void Shared_colour_of_two_ids(string id1, string id2, bool includeSnipe, string? expected) =>
        Assert.Equal(expected, Zorbel_newElementData.judgeCanEli(id1, id2, includeSnipe));

    [Fact]
    public void A_hit_removes_a_ball_only_once_every_layer_is_broken_and_the_hit_may_take_it()
    {
        using var host = GameBoot.Start();
        var chain = Zorbel_newElementData.getCurTypeByID("1&52").curcoverInfo;
        // The second argument is the number of hits taken. A double chain needs two, so 1 is
        // refused and 2 is enough.
        Assert.False(Zorbel_newElementData.jdgEliOv(chain, 1, true, false));
        Assert.True(Zorbel_newElementData.jdgEliOv(chain, 2, true, false));
        var none = new Zorbel_coverTypeProperty(true);
        foreach (var id in new[] { "13", "903" })
        {
            var ball = Zorbel_newElementData.getCurTypeByID(id).curOriginalInfo;
            // Without a cover, 0 hits already satisfy the layer rule, so only the last argument
            // decides here: true spares the jewel and the fire ball, false lets them be removed.
            Assert.False(Zorbel_newElementData.jdgEliOv(none, 0, ball.isBeInitiative, true));
            Assert.True(Zorbel_newElementData.jdgEliOv(none, 0, ball.isBeInitiative, false));
        }
    }

    [Fact]
    public void Only_colour_balls_count_toward_clearing_the_board_covered_or_not()
    {
        using var host = GameBoot.Start();
        foreach (var id in new[] { "12", "13", "14", "15&2", "901", "902", "903", "904" })
        {
            var info = Zorbel_newElementData.getCurTypeByID(id);
            // The id is passed as the failure message, since otherwise a failing loop would not
            // tell which element broke the rule. Note that 15&2 carries a colour and still does
            // not count.
            Assert.False(Zorbel_newElementData.jdgEliOverCanEnd(info.curOriginalInfo.shouldEliOver, info.curcoverInfo), id);
        }
        foreach (var id in new[] { "1", "2&5", "3&51", "4&52", "5&53", "6&54", "1&55", "2&3&55" })
        {
            var info = Zorbel_newElementData.getCurTypeByID(id);
            Assert.True(Zorbel_newElementData.jdgEliOverCanEnd(info.curOriginalInfo.shouldEliOver, info.curcoverInfo), id);
        }
    }

    [Fact]
    public void Random_colour_codes_follow_the_seeded_source_and_cover_all_six()
    {
        List<string> Draw(int seed)
        {
            using var host = GameBoot.Start(seed);
            // ToList is needed: Select is lazy, and without it the draws would happen only after
            // the host with its seeded source had been disposed.
            return Enumerable.Range(0, 200).Select(_ => Zorbel_newElementData.getNormalIDAndRandom()).ToList();
        }
        var first = Draw(7);
        // A second host with the same seed must repeat all 200 draws, so nothing may carry over
        // from the first run.
        Assert.Equal(first, Draw(7));
        Assert.Equal(new[] { "1", "2", "3", "4", "5", "6" }, first.Distinct().Order());
    }
}
