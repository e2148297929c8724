/*
 * Checks how the engine makes, shares and lets go of what it draws: cameras, materials, textures,
 * sprites, meshes and the picture cache on disk. Several tests count how often a paint or make
 * callback runs, which tells what was kept from what was made again. TextureCache.Folder is static
 * and outlives a test, so the tests that set it put it back to null in a finally block. They count
 * on an otherwise empty cache folder, since they pick out its one file with Single, and some then
 * damage or shorten that file to see whether the next call notices.
 */
namespace CoinShover.Tests;

public sealed class GraphicsTests : EngineTest
{
    /// <summary>
    /// Projecting to the screen, going back to the world, casting a ray and multiplying by the
    /// camera's matrices must all agree on one point, with and without perspective. A change to one
    /// of these paths alone, such as to how the top-anchored scale is applied, fails here.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1f)]
    [InlineData(false, 0.8f)]
    [InlineData(true, 0.8f)]
    public void a_camera_projects_casts_rays_and_draws_a_point_at_the_same_pixel(bool orthographic, float top_anchored_scale)
    {
        var camera = node("Camera", new Camera { Orthographic = orthographic })
            .at(0, 4, -5).rotated(40, 0, 0).place().the<Camera>();
        var point = new Vector3(0.7f, 0.3f, 1);
        // Taken before the scale is set, so that the scaled pixel can be worked out from it.
        var full_size = camera.world_to_screen_point(point);
        camera.TopAnchoredScale = top_anchored_scale;

        var pixel = camera.world_to_screen_point(point);
        var top_middle = new Vector2(Screen.Width / 2f, Screen.Height);
        // The scale shrinks the picture towards the middle of the top edge: at 0.8, a point 100
        // pixels below the top and 50 to the right of the middle moves to 80 below and 40 to the
        // right.
        Assert.InRange(
            Vector2.Distance(top_middle + (full_size.AsVector2() - top_middle) * top_anchored_scale, pixel.AsVector2()), 0, 0.01f);
        var ray = camera.screen_point_to_ray(new Vector2(pixel.X, pixel.Y));
        var clip = Vector4.Transform(point, camera.View * camera.Projection);

        Assert.True(pixel.X > Screen.Width / 2 && pixel.Y > Screen.Height / 2, "right and far is right and up");
        Assert.InRange(Vector3.Distance(point, camera.screen_to_world_point(pixel)), 0, 1e-4f);
        // For a direction of length 1, the length of this cross product is the point's distance
        // from the ray's line.
        Assert.InRange(Vector3.Cross(point - ray.Origin, ray.Direction).Length(), 0, 1e-4f);
        // Dividing by W brings the picture to -1 to 1 on both axes, and (value + 1) / 2 times the
        // screen's size gives pixels: 0.5 lies three quarters of the way across.
        Assert.InRange(
            Vector2.Distance((clip.AsVector2() / clip.W + Vector2.One) / 2 * Screen.Size, pixel.AsVector2()), 0, 0.01f);
    }

    [Fact]
    public void a_renderer_copies_its_material_once_and_a_clone_makes_its_own()
    {
        var shared = new Material { Color = Color.Red };
        var original = node("Coin", new MeshRenderer(Mesh.Quad, shared)).place().the<Renderer>();

        // Reading Material swaps the shared material for a copy that belongs to this renderer, so
        // the green stays off the shared one, and SharedMaterial gives the copy from then on.
        original.Material.Color = Color.Green;
        // The clone is made when the original already owns its copy, which is the case where the
        // two could end up painting each other.
        var clone = original.SceneObject.copy().the<Renderer>();
        clone.Material.Color = Color.Blue;

        Assert.Same(original.Material, original.SharedMaterial);
        Assert.Equal([Color.Red, Color.Green, Color.Blue], [shared.Color, original.Material.Color, clone.Material.Color]);
    }

    [Fact]
    public void a_painted_picture_lets_go_of_its_pixels_and_paints_them_again_but_one_drawn_on_keeps_its_own()
    {
        int paintings = 0;
        // Two pixels of four channels each; the counter shows when the recipe runs.
        Texture painted = new("Stripe", 2, 1, () => { paintings++; return [10, 20, 30, 255, 40, 50, 60, 255]; });

        Assert.Equal(10, painted.Pixels[0]);
        painted.let_go();
        // The tuple is filled from left to right, so the pixels are read, and painted a second
        // time, before the counter is looked at.
        Assert.Equal((10, 2), (painted.Pixels[0], paintings));

        // From here on the recipe could no longer give these pixels back, so letting go must leave
        // them be and the counter must stay at 2.
        painted.set_pixel(0, 0, Color.Black);
        painted.let_go();
        Assert.Equal([0, 0, 0, 255, 40, 50, 60, 255], painted.Pixels.ToArray());
        Assert.Equal(2, paintings);
    }

    [Fact]
    public void spares_of_one_size_that_fill_the_limit_give_way_to_another_size()
    {
        // Sizes of their own, apart from those of any picture that other tests paint.
        const int COIN = 699_048, PORTRAIT = 400_004;
        // All four are taken before any is given back, so they are four separate arrays, 2,796,192
        // bytes together.
        byte[][] coins = [.. Enumerable.Range(0, 4).Select(_ => Texture.spare_pixels(COIN))];
        byte[] portrait = Texture.spare_pixels(PORTRAIT);
        foreach (var pixels in coins)
            Texture.give_back(pixels);
        // Given back last, when the coins have already taken up the room: it is kept only if
        // spares of the other size make way for it.
        Texture.give_back(portrait);

        Assert.Same(portrait, Texture.spare_pixels(PORTRAIT));
        byte[] coin = Texture.spare_pixels(COIN);
        // Not all the coins may have had to go: one of the four must still come back, whichever it
        // is.
        Assert.Contains(coins, pixels => ReferenceEquals(pixels, coin));
        Texture.give_back(coin);
        Texture.give_back(portrait);
    }

    [Fact]
    public void art_whose_recipe_fails_is_reported_once_and_has_a_stand_in()
    {
        Sprite sprite = new("Torn", 10, 10, () => "<rect");
        // The markup breaks off in the middle of a tag, so both paintings meet a failed recipe,
        // yet Assert.Single below allows one logged error for the two.
        sprite.rasterize(8, 8).Dispose();
        using var picture = sprite.rasterize(8, 8);
        Assert.All(picture.Pixels, pixel => Assert.Equal(255, pixel.Alpha));
        Assert.Contains("Torn", Assert.Single(take_logged(LogType.Error)));

        // The recipe runs when the bounds are first asked for, and the quad stands in for the mesh
        // that it failed to make.
        Mesh mesh = new(() => throw new FormatException());
        Assert.Equal(Mesh.Quad.Bounds, mesh.Bounds);
        Assert.Single(take_logged(LogType.Exception));
    }

    [Fact]
    public void only_showing_renderers_are_listed()
    {
        // The template is only copied and must not turn up in the list itself.
        var template = node("Coin", new MeshRenderer());
        Renderer[] coins = [.. Enumerable.Range(0, 4).Select(_ => template.copy().the<Renderer>())];

        coins[0].Enabled = false;
        coins[3].SceneObject.set_active(false);
        coins[1].SceneObject.destroy_now();
        // Switched on again after the others have gone, so a renderer must be able to come back to
        // a list that has changed meanwhile. The sets are compared without regard to order.
        coins[0].Enabled = true;

        Assert.Equal(new HashSet<Renderer> { coins[0], coins[2] }, [.. Renderer.Active]);
    }

    [Fact]
    public void the_picture_cache_paints_once_and_again_only_when_its_file_is_damaged()
    {
        int paintings = 0;
        // Four by four pixels of four bytes. The cast wraps round, so 7 * 37 = 259 becomes 3, and
        // neighbouring bytes differ.
        byte[] pixels = [.. Enumerable.Range(0, 64).Select(i => (byte)(i * 37))];
        byte[] get() => TextureCache.get("source", 4, 4, () =>
        {
            paintings++;
            return pixels;
        });

        TextureCache.Folder = Application.CachePath;
        try
        {
            get();
            Assert.Equal(pixels, get());
            Assert.Equal(1, paintings);

            string file = Directory.GetFiles(Application.CachePath).Single();
            byte[] kept = File.ReadAllBytes(file);
            // One flipped bit leaves the file's length as it was, so only a check of its contents
            // can find the damage.
            kept[kept.Length / 2] ^= 1;
            File.WriteAllBytes(file, kept);
            Assert.Equal(pixels, get());
            Assert.Equal(2, paintings);
        }
        finally
        {
            TextureCache.Folder = null;
        }
    }

    [Fact]
    public void pixels_painted_where_the_caller_wants_them_are_kept_and_found_as_those_painted_into_an_array()
    {
        byte[] pixels = [.. Enumerable.Range(0, 64).Select(i => (byte)(i * 37))];
        int paintings = 0;
        void paint(Span<byte> into)
        {
            paintings++;
            pixels.CopyTo(into);
        }
        // Stands where nothing should need painting, so that a miss in the cache fails the test at
        // once.
        byte[] unpainted() => throw new InvalidOperationException("It was painted again.");
        // Longer than the picture: what lies after its pixels is left alone.
        byte[] into = [.. Enumerable.Repeat((byte)0xEE, 72)];

        TextureCache.Folder = Application.CachePath;
        try
        {
            TextureCache.get("kept here", 4, 4, into, paint);
            Assert.Equal(pixels, TextureCache.get("kept here", 4, 4, unpainted));
            TextureCache.get("kept as an array", 4, 4, () => pixels);
            // Wiped, so that the pixels found in it afterwards can only have come out of the
            // cache.
            Array.Clear(into, 0, 64);
            TextureCache.get("kept as an array", 4, 4, into, paint);
            Assert.Equal(1, paintings);
            Assert.Equal([.. pixels, .. Enumerable.Repeat((byte)0xEE, 8)], into);

            // Both files lose their last ten bytes; only the second picture is asked for again,
            // which brings the count to 2.
            foreach (string file in Directory.GetFiles(Application.CachePath))
                File.WriteAllBytes(file, File.ReadAllBytes(file)[..^10]);
            Array.Clear(into, 0, 64);
            TextureCache.get("kept as an array", 4, 4, into, paint);
            Assert.Equal(2, paintings);
            Assert.Equal(pixels, into[..64]);
        }
        finally
        {
            TextureCache.Folder = null;
        }
    }

    [Fact]
    public void kept_pixels_are_handed_over_a_band_of_rows_at_a_time_and_a_damaged_file_says_so_at_its_end()
    {
        // Four pixels across, five rows, four bytes each. In bands of two rows that makes 32, 32
        // and 16 bytes, starting at rows 0, 2 and 4, so the last band is a short one.
        byte[] pixels = [.. Enumerable.Range(0, 4 * 5 * 4).Select(i => (byte)(i * 11))];
        List<(int First, byte[] Band)> bands = [];
        bool read() => TextureCache.read_bands("banded", 4, 5, 2, (first, band) => bands.Add((first, band.ToArray())));

        TextureCache.Folder = Application.CachePath;
        try
        {
            // Nothing has been kept under this name yet, and reading bands has no recipe to fall
            // back on.
            Assert.False(read());
            TextureCache.get("banded", 4, 5, () => pixels);
            Assert.True(read());
            Assert.Equal([0, 2, 4], bands.Select(band => band.First));
            Assert.Equal(pixels, bands.SelectMany(band => band.Band));

            string file = Directory.GetFiles(Application.CachePath).Single();
            byte[] kept = File.ReadAllBytes(file);
            kept[^6] ^= 1;
            File.WriteAllBytes(file, kept);
            bands.Clear();
            // Only the returned value tells of the damage. Bands may have been handed over before
            // it is found, so a caller has to drop them when it gets false.
            Assert.False(read());
        }
        finally
        {
            TextureCache.Folder = null;
        }
    }

    [Fact]
    public void a_picture_is_handed_over_in_bands_of_its_pixels_at_hand_which_stay_as_they_were_or_else_of_those_kept()
    {
        const string SVG = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><circle cx="4" cy="4" r="3" fill="#c04080" fill-opacity="0.5"/></svg>""";
        var picture = Texture.from_svg("Dot", SVG, 8, 8);
        List<(int First, byte[] Band)> bands = [];
        bool read()
        {
            // Each band is copied before it is cleared, as the callback may spoil the memory that
            // it is given.
            bands.Clear();
            // The sender premultiplies each band where it lies.
            return picture.read_bands(3, (first, band) => { bands.Add((first, band.ToArray())); band.Clear(); });
        }

        TextureCache.Folder = Application.CachePath;
        try
        {
            // Neither painted nor kept: asking for bands does not paint the picture.
            Assert.False(read());
            byte[] painted = picture.Pixels.ToArray();
            Assert.True(read());
            // Eight rows by threes leave two for the last band.
            Assert.Equal([0, 3, 6], bands.Select(band => band.First));
            Assert.Equal(painted, bands.SelectMany(band => band.Band));
            // The callback has cleared every band, so the picture must have lent out copies and
            // not its own pixels.
            Assert.Equal(painted, picture.Pixels.ToArray());

            picture.let_go();
            // With the pixels gone, the bands come from what the first painting left in the cache,
            // and the picture stays unpainted.
            Assert.True(read());
            Assert.Equal(painted, bands.SelectMany(band => band.Band));
            Assert.False(picture.IsPainted);
        }
        finally
        {
            TextureCache.Folder = null;
        }
    }

    [Fact]
    public void an_svg_picture_painted_into_given_pixels_is_the_one_that_its_pixels_show()
    {
        const string SVG = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><circle cx="4" cy="4" r="3" fill="#c04080" fill-opacity="0.5"/></svg>""";
        var picture = Texture.from_svg("Dot", SVG, 8, 8);
        var into = new byte[8 * 8 * 4];

        Assert.True(picture.paint_into(into));
        Assert.False(picture.IsPainted);
        Assert.Equal(Texture.from_svg("Dot", SVG, 8, 8).Pixels.ToArray(), into);
        // The half-transparent fill gives values between the two ends; without this, two blank
        // pictures would pass as equal.
        Assert.Contains(into, channel => channel is > 0 and < 255);
        // Once its pixels are at hand, they are what is read.
        _ = picture.Pixels;
        Assert.False(picture.paint_into(new byte[into.Length]));
    }

    /// <summary>A picture whose text is written anew paints as the same text kept, and holds none of the texts written.</summary>
    [Fact]
    public void an_svg_picture_written_anew_for_each_painting_paints_as_its_text_and_keeps_none_of_it()
    {
        const string SVG = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><circle cx="4" cy="4" r="3" fill="#c04080" fill-opacity="0.5"/></svg>""";
        List<WeakReference<string>> written = [];
        var picture = Texture.from_svg("Dot", () =>
        {
            // Made here, so that no literal elsewhere holds it.
            string svg = new(SVG.AsSpan());
            written.Add(new(svg));
            return svg;
        }, 8, 8);

        byte[] kept = Texture.from_svg("Dot", SVG, 8, 8).Pixels.ToArray();
        Assert.Equal(kept, picture.Pixels.ToArray());
        picture.let_go();
        var into = new byte[kept.Length];
        Assert.True(picture.paint_into(into));
        Assert.Equal(kept, into);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // One text for Pixels and one for paint_into. The weak references do not keep them alive,
        // so a text that can still be reached after the collection is held by something else, such
        // as the picture.
        Assert.Equal(2, written.Count);
        Assert.All(written, text => Assert.False(text.TryGetTarget(out _)));
    }

    [Fact]
    public void bytes_of_any_length_are_kept_apart_by_kind_and_a_file_cut_short_is_made_again()
    {
        int makings = 0;
        byte[] get(string kind, byte[] bytes) => TextureCache.get("source", kind, () =>
        {
            makings++;
            return bytes;
        });

        TextureCache.Folder = Application.CachePath;
        try
        {
            // Stepping by 7 runs through all 256 byte values before it repeats, so the file packs
            // badly and has the 100 bytes that are cut off below.
            byte[] drawing = [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 7))];
            get("drawing", drawing);
            get("other", [1, 2, 3]);
            // The empty array would come back if the bytes were made again, so getting the drawing
            // shows that they were found.
            Assert.Equal(drawing, get("drawing", []));
            Assert.Equal([1, 2, 3], get("other", []));
            Assert.Equal(2, makings);

            string file = Directory.GetFiles(Application.CachePath, "*-drawing.gz").Single();
            File.WriteAllBytes(file, File.ReadAllBytes(file)[..^100]);
            Assert.Equal(drawing, get("drawing", drawing));
            Assert.Equal(3, makings);

            // A version given apart, with a source of many letters that are several bytes long, finds what was kept for
            // the two joined by a line break, and not what was kept for the source alone.
            string source = string.Concat(Enumerable.Repeat("<path d='M0 0'/>äöü€", 2000));
            TextureCache.get("9.1\n" + source, "joined", () => [4, 5, 6]);
            // Each repetition is 20 characters but 25 bytes in UTF-8, so the source is 40,000
            // characters and 50,000 bytes. Joining it to its version piece by piece must give the
            // same key as the whole string does.
            Assert.Equal([4, 5, 6], TextureCache.get("9.1", source, "joined", () => { makings++; return []; }));
            Assert.Equal([7], TextureCache.get("9.2", source, "joined", () => [7]));
            Assert.Equal(3, makings);
        }
        finally
        {
            TextureCache.Folder = null;
        }
    }

    /// <summary>
    /// A sprite keeps its drawing while it is painted between two lettings go, lets it go after a whole stretch unpainted,
    /// and then reads it again from the picture cache, which paints as the drawing first recorded did.
    /// </summary>
    [Fact]
    public void a_sprite_unpainted_for_a_stretch_lets_go_of_its_drawing_and_paints_the_same_from_the_cache()
    {
        Sprite sprite = new("Dot", 16, 8, () => "<ellipse cx='8' cy='4' rx='7' ry='3' fill='#e43' stroke='#123' stroke-width='1.5'/>");
        string[] kept() => Directory.GetFiles(Application.CachePath, "*-skp.gz");

        TextureCache.Folder = Application.CachePath;
        try
        {
            // Recording the drawing also writes it to the cache. Those files are deleted next, so
            // that a file found later is the sign of a drawing made anew.
            using var recorded = sprite.rasterize(32, 16);
            foreach (string file in kept())
                File.Delete(file);

            // The sprite was painted just before, so this call leaves it its drawing, and painting
            // again writes no file.
            Sprite.let_go_of_unpainted();
            using (var _ = sprite.rasterize(32, 16))
                Assert.Empty(kept());

            // The first call only ends the stretch in which the sprite was last painted; the
            // second ends one without a painting and takes the drawing away.
            Sprite.let_go_of_unpainted();
            Sprite.let_go_of_unpainted();
            Assert.Empty(kept());
            using var read_again = sprite.rasterize(32, 16);
            // With the old files deleted, the drawing had to be made and kept again, which proves
            // that it had been let go.
            Assert.Single(kept());
            Assert.Equal(recorded.Bytes, read_again.Bytes);
            Assert.Contains(recorded.Bytes, value => value != 0);
        }
        finally
        {
            TextureCache.Folder = null;
        }
    }
}
