/*
 * Checks what the engine loads, keeps and plays: bundles and their pages, picture decoding, the
 * preferences and device identifier files, outside paths and addresses, and speakers. The tests
 * run on the Game and Machine of the base class, and files go to the machine's data folder.
 * Bundles and clips are built in memory by the helpers at the end, so no sample files are needed.
 * The tests of damage share one pattern: write sound content, spoil it, read it again, then check
 * both what is recovered and which file the message names.
 */
using System.IO.Compression;
using StbImageSharp;

namespace KJGame.Engine.Tests;

public sealed class AssetTests : EngineTest
{
    /// <summary>
    /// Also the text that the errors of a damaged bundle must contain.
    /// </summary>
    private const string BundleName = "ab/test.ab";

    private static string PreferencesFile => Path.Combine(Machine.DataFolder, "test.json");

    private static string DeviceIdFile => Path.Combine(Machine.DataFolder, "test-id");

    [Fact]
    public void A_bundle_gives_back_what_was_written_and_lends_its_sprites_to_templates_while_loaded()
    {
        // Added under the bundle's name before the bundle is loaded, which is how it comes to be
        // among bundle.Templates below.
        var template = Templates.Add(BundleName, "Icon", () => Image("Icon", "coin"));
        var loading = Bundles.LoadAsync(BundleName, new MemoryStream(SampleBundle()));
        Bundle? bundle = null;
        // Runs the game until the load is done. Result is read only after completion, since
        // reading it sooner would block the thread that runs the frames.
        Game.Until(() => (bundle = loading.IsCompleted ? loading.Result : null) is not null);
        Assert.NotNull(bundle);

        var coin = bundle.Sprites["coin"];
        // From the record in SampleBundle: the corner (0, 0) less (2, -1), over 4, gives (-0.5,
        // 0.25), and the size 8 by 4 over 4 gives 2 by 1.
        Assert.Equal(new Rect(-0.5f, 0.25f, 2, 1), coin.Bounds);
        // Unlike the bounds, the border is not divided by 4.
        Assert.Equal(new Insets(1, 0, 2, 0), coin.Border);
        Assert.Equal(Color.Red, coin.Texture.Bitmap[5, 1]);
        Assert.Equal([1, 2, 3], bundle.Files["sheet.tex"]);
        Assert.Equal([template], bundle.Templates);
        // The size comes from the sprite, 2 by 1 units at 100 each, so it also proves that the
        // template found the loaded coin.
        Assert.Equal(new Vector2(200, 100), template.Instantiate().Size);
        // Has to come before the unloading, after which the same template does record a missing
        // sprite.
        Game.CheckNothingIsMissing();

        Bundles.Unload(bundle);

        Assert.Same(StockSprites.Missing, template.Instantiate<Image>().Sprite);
        Assert.Equal(["sprite 'coin'"], MissingAssets.All);
    }

    [Fact]
    public void A_bundles_pages_hold_no_pixels_until_a_caller_keeps_them_and_decode_alike_into_a_buffer()
    {
        var page = Bundle.Read(BundleName, new MemoryStream(SampleBundle())).Sprites["coin"].Texture;

        var straight = new byte[page.Width * page.Height * Bitmap.BytesPerPixel];
        page.DecodeInto(straight);

        Assert.True(page.EncodedBytes > 0);
        Assert.Equal(Color.Red, page.Decode()[5, 1]);
        // Decode and DecodeInto must leave nothing behind, so both are used before Bitmap, the one
        // access here that keeps the pixels.
        Assert.Equal(page.Decode().Pixels, straight);
        Assert.Equal(0, page.HeldPixelBytes);
        Assert.Equal(Color.Red, page.Bitmap[5, 1]);
        Assert.Equal(page.Width * page.Height * Bitmap.BytesPerPixel, page.HeldPixelBytes);
    }

    [Fact]
    public void A_page_of_a_bundle_file_lets_go_of_its_png_once_taken_and_reads_it_again_alike_until_the_file_changes()
    {
        var file = Path.Combine(Machine.DataFolder, "test.ab");
        File.WriteAllBytes(file, SampleBundle());
        Texture page;
        using (var stream = File.OpenRead(file))
        {
            // Read from a file stream that is closed straight after, so a later decode has to open
            // the file anew.
            page = Bundle.Read(BundleName, stream).Textures["page"];
        }

        // The counterpart without a file: there is nowhere to read it from again, so
        // ReleaseEncoded must leave its bytes in place.
        var inMemory = Bundle.Read(BundleName, new MemoryStream(SampleBundle())).Textures["page"];
        // Taken before the release, as the measure for all later decodes.
        var pixels = page.Decode().Pixels;
        page.ReleaseEncoded();
        inMemory.ReleaseEncoded();

        Assert.Equal(0, page.EncodedBytes);
        Assert.True(inMemory.EncodedBytes > 0);
        Assert.Equal(pixels, page.Decode().Pixels);
        var straight = new byte[pixels.Length];
        page.DecodeInto(straight);
        Assert.Equal(pixels, straight);
        Assert.Equal(pixels, inMemory.Decode().Pixels);

        // The new file is a sound bundle in itself, but no longer the one the page was read from;
        // the page must refuse it instead of showing blue.
        File.WriteAllBytes(file, SampleBundle(Color.Blue));
        Assert.Contains(file, Assert.Throws<DamagedContentException>(() => page.Decode()).Message);
        File.Delete(file);
        Assert.Equal(file, Assert.Throws<DamagedContentException>(() => page.DecodeInto(straight)).File);
    }

    [Fact]
    public void However_a_bundle_is_damaged_the_error_names_it()
    {
        var sound = SampleBundle();
        // Two variants for each position: the bytes cut off there, and the whole with that one
        // byte inverted.
        var damaged = Enumerable.Range(0, sound.Length)
            .SelectMany(at => new[] { sound[..at], [.. sound[..at], (byte)~sound[at], .. sound[(at + 1)..]] });

        // A variant that does no harm yields null, which OfType drops.
        var errors = damaged.Select(bytes => Record.Exception(() => DecodeAll(bytes))).OfType<Exception>().ToList();

        // There are twice as many variants as bytes, so more than half must be refused. The rest
        // may pass, as long as DecodeAll finds the right content in them.
        Assert.True(errors.Count > sound.Length);
        Assert.All(errors, error => Assert.Contains(BundleName, Assert.IsType<DamagedContentException>(error).Message));

        // A failed check in here throws as well, and the type check above rejects that exception.
        // Wrong content that is read without an error therefore fails the test.
        static void DecodeAll(byte[] bytes)
        {
            var bundle = Bundle.Read(BundleName, new MemoryStream(bytes));
            // An inverted byte may leave the bundle without a file of this name; the default lets
            // that pass, while a file that has the name must hold the right bytes.
            Assert.Equal([1, 2, 3], bundle.Files.GetValueOrDefault("sheet.tex", [1, 2, 3]));
            Assert.All(bundle.Textures.Values, page => Assert.Equal(Color.Red, page.Bitmap[5, 1]));
        }
    }

    /// <summary>
    /// As the test before, but the damage comes between reading the bundle and decoding its page,
    /// and the error must name the path on disk, not the bundle.
    /// </summary>
    [Fact]
    public void However_a_bundle_file_is_damaged_after_loading_its_pages_error_names_it()
    {
        var file = Path.Combine(Machine.DataFolder, "test.ab");
        var sound = SampleBundle();
        var damaged = Enumerable.Range(0, sound.Length)
            .SelectMany(at => new[] { sound[..at], [.. sound[..at], (byte)~sound[at], .. sound[(at + 1)..]] });
        var straight = new byte[8 * 4 * Bitmap.BytesPerPixel];

        var errors = damaged.Select(bytes => Record.Exception(() => DecodeAfter(bytes))).OfType<Exception>().ToList();

        // A page is read again from its file when it is first drawn: whatever became of the file meanwhile, the error
        // is one that says which file is damaged, so that the game can stop with it named.
        Assert.True(errors.Count > sound.Length);
        Assert.All(errors, error => Assert.Contains(file, Assert.IsType<DamagedContentException>(error).Message));

        void DecodeAfter(byte[] bytes)
        {
            // Each round starts by undoing the damage of the round before, as all rounds share one
            // file.
            File.WriteAllBytes(file, sound);
            Texture page;
            using (var stream = File.OpenRead(file))
            {
                page = Bundle.Read(BundleName, stream).Textures["page"];
            }

            // Without this the page would decode from the bytes it still holds and never notice
            // the damage.
            page.ReleaseEncoded();
            File.WriteAllBytes(file, bytes);
            page.DecodeInto(straight);
            Assert.Equal(Color.Red, page.Decode()[5, 1]);
        }
    }

    [Fact]
    public void A_loose_picture_damaged_past_its_header_names_its_file_where_it_is_decoded()
    {
        // The PNG signature of 8 bytes and the header chunk of 25.
        const int HeaderLength = 33;
        // The 8 bytes more are the length and type of the next chunk, so the size can still be
        // read but there is no pixel data at all.
        var png = new Bitmap(8, 4) { [5, 1] = Color.Red }.EncodePng()[..(HeaderLength + 8)];
        var picture = Texture.FromEncoded("image/test.png", png, "/content/image/test.png");
        var pixels = new byte[8 * 4 * Bitmap.BytesPerPixel];

        var damaged = Assert.Throws<DamagedContentException>(() => picture.DecodeInto(pixels));
        Assert.Equal("/content/image/test.png", damaged.File);
        Assert.Contains("'/content/image/test.png'", Assert.Throws<DamagedContentException>(picture.Decode).Message);
    }

    [Fact]
    public void The_fast_sheet_decoder_agrees_with_the_general_one_on_every_row_filter()
    {
        const int Side = 40;
        const int HeaderLength = 33;
        // Each row is one filter byte followed by its pixels.
        var rows = new byte[Side * (1 + Side * Bitmap.BytesPerPixel)];
        // A fixed seed, so that each run decodes the same noise.
        new Random(1).NextBytes(rows);
        for (var y = 0; y < Side; y++)
        {
            // Goes through the five PNG filters, 0 to 4, so each is used on eight of the forty
            // rows. With 161 bytes a row, row 6 has its filter at 966 and gets filter 1.
            rows[y * rows.Length / Side] = (byte)(y % 5);
        }

        var data = new MemoryStream();
        // Must be closed before the data is taken, since the stream writes its last bytes on
        // closing.
        using (var zlib = new ZLibStream(data, CompressionLevel.Fastest))
        {
            zlib.Write(rows);
        }

        var blank = new Bitmap(Side, Side).EncodePng();
        // Header and end chunk, the last 12 bytes, come from a blank picture of the same size.
        // Pieces of 200 bytes make the decoder join several data chunks, and their length fits the
        // single byte that DataChunk writes.
        byte[] png = [.. blank[..HeaderLength], .. data.ToArray().Chunk(200).SelectMany(DataChunk), .. blank[^12..]];

        Assert.Equal(ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha).Data, Bitmap.Decode(png).Pixels);

        // The four bytes at the end stand where the checksum belongs and are not computed, so the
        // test relies on neither decoder checking it.
        static byte[] DataChunk(byte[] bytes) => [0, 0, 0, (byte)bytes.Length, .. "IDAT"u8, .. bytes, 0, 0, 0, 0];
    }

    [Fact]
    public void Preferences_outlive_the_run_in_a_private_file()
    {
        var preferences = new Preferences(PreferencesFile);
        // The accented letter shows that text beyond ASCII survives the file.
        preferences.SetString("token", "s\u00E9cret");
        preferences.SetFloat("volume", 0.25f);
        preferences.Save();

        var reread = new Preferences(PreferencesFile);

        Assert.Equal(("s\u00E9cret", 0.25f), (reread.GetString("token"), reread.GetFloat("volume")));
        Assert.Equal(7, reread.GetInt("unset", 7));
        // Such file modes exist only on Unix. The file may be read and written by its owner and by
        // nobody else.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(PreferencesFile));
        }
    }

    /// <summary>
    /// No text means that the file is deleted. The others are JSON cut short, JSON without an
    /// object, a value of the wrong type and bytes that are no JSON.
    /// </summary>
    [Theory]
    [InlineData("file", null)]
    [InlineData("file", "{\"token\": \"cut sho")]
    [InlineData("file", "null")]
    [InlineData("file", "{\"token\": 7}")]
    [InlineData("copy", null)]
    [InlineData("copy", "\0\0\0")]
    public void Damage_to_the_preferences_or_their_copy_loses_nothing_and_keeps_what_was_damaged(
        string damaged, string? text)
    {
        var saved = new Preferences(PreferencesFile);
        saved.SetString("token", "secret");
        // One save writes both the file and its copy, so either can stand in for the other.
        saved.Save();
        var path = damaged == "file" ? PreferencesFile : CopyOf(PreferencesFile);
        Damage(path, text);

        var reread = new Preferences(PreferencesFile);
        // Reading alone finds the good values; it is this save that must make both files whole
        // again.
        reread.Save();

        Assert.False(reread.IsUnreadable);
        Assert.Equal("secret", reread.GetString("token"));
        Assert.All(
            (string[])[PreferencesFile, CopyOf(PreferencesFile)],
            file => Assert.Equal("secret", new Preferences(file).GetString("token")));
        // What was damaged is kept word for word in a file of its own; a deleted file leaves
        // nothing to keep.
        Assert.Equal(
            text is null ? [] : [text],
            Directory.GetFiles(Machine.DataFolder, "*.corrupt*").Select(File.ReadAllText));
        // A deleted copy is the only case that brings no warning.
        Assert.Equal(
            damaged == "file" || text is not null,
            Game.Log.Any(entry => IsWarningOf(entry, path)));
    }

    [Fact]
    public void A_held_copy_is_written_only_once_the_values_are_kept_as_good_and_held_values_not_at_all()
    {
        var saved = new Preferences(PreferencesFile);
        saved.SetString("token", "good");
        saved.Save();
        var preferences = new Preferences(PreferencesFile);
        // From here on a save writes the file and leaves the copy, which still says "good".
        preferences.HoldCopy();

        preferences.SetString("token", "unproven");
        preferences.Save();
        Assert.Equal(("unproven", "good"), (new Preferences(PreferencesFile).GetString("token"), CopyToken()));

        // The condition reads the preferences themselves, so the copy's values are in place while
        // it runs. When it fails, the copy is not taken and can still be tried again.
        Assert.False(preferences.TakeCopyInstead(() => preferences.GetString("token") == "other", "holds no token"));
        Assert.True(preferences.TakeCopyInstead(() => preferences.GetString("token") == "good", "holds no token"));
        // The values that gave way to the copy are not lost but set aside.
        var aside = Assert.Single(Directory.GetFiles(Machine.DataFolder, "*.aside*"));
        Assert.Equal("unproven", new Preferences(aside).GetString("token"));

        // Ends the hold on the copy, so that the next save writes both files again.
        preferences.KeepAsGood();
        preferences.SetString("token", "accepted");
        preferences.Save();
        Assert.Equal("accepted", CopyToken());

        // Stronger than HoldCopy: a save now writes neither file.
        preferences.Hold();
        preferences.SetString("token", "refused");
        preferences.Save();
        Assert.Equal(("accepted", "accepted"), (new Preferences(PreferencesFile).GetString("token"), CopyToken()));

        // Reads the copy from disk at each call, so it sees what was written and not what is in
        // memory.
        static string CopyToken() => new Preferences(CopyOf(PreferencesFile)).GetString("token");
    }

    [Fact]
    public void Sound_values_set_aside_are_named_as_such_and_kept_once()
    {
        var preferences = new Preferences(PreferencesFile);
        // The third round repeats the first one's values, so three rounds must leave only two
        // files, and the repeat does not move "first" ahead of "second".
        foreach (var token in (string[])["first", "second", "first"])
        {
            preferences.SetString("token", token);
            preferences.Save();
            preferences.SetAside();
        }

        Assert.Equal(
            ["second", "first"],
            preferences.SetAsideFiles.Select(file => new Preferences(file).GetString("token")));
        Assert.Equal(2, Directory.GetFiles(Machine.DataFolder, "*.aside*").Length);
        Assert.Empty(Directory.GetFiles(Machine.DataFolder, "*.corrupt*"));
    }

    [Fact]
    public void Values_set_aside_are_tried_last_first_and_written_only_once_adopted_with_nothing_lost()
    {
        // The numbers are compared as numbers, so 10 comes before 2. The names "01" and "3.new"
        // must be passed over, and what came from the copy follows what came from the file.
        var aside = PreferencesFile + ".corrupt";
        (string Path, string Token)[] files =
        [
            (aside + "1", "first"), (aside + "2", "second"), (aside + "10", "tenth"), (aside + "01", "typed"),
            (aside + "3.new", "draft"), (CopyOf(PreferencesFile) + ".corrupt1", "copy of the first"),
            (PreferencesFile, "in use"), (CopyOf(PreferencesFile), "copy in use"),
        ];
        foreach (var (path, token) in files)
        {
            File.WriteAllText(path, $$"""{"token": "{{token}}"}""");
        }

        if (!OperatingSystem.IsWindows())
        {
            // A link with a fitting name must not be offered either, so 4 is absent from the list
            // below.
            File.CreateSymbolicLink(aside + "4", aside + "1");
        }

        var preferences = new Preferences(PreferencesFile);
        Assert.Equal(
            [aside + "10", aside + "2", aside + "1", CopyOf(PreferencesFile) + ".corrupt1"],
            preferences.SetAsideFiles);

        // On trial only: the save below must not reach the file, and GiveBack brings back the old
        // values and drops "seen".
        Assert.True(preferences.TryInstead(aside + "2"));
        preferences.SetString("seen", "yes");
        preferences.Save();
        Assert.Equal("in use", new Preferences(PreferencesFile).GetString("token"));
        preferences.GiveBack();
        Assert.Equal(("in use", ""), (preferences.GetString("token"), preferences.GetString("seen")));

        Assert.True(preferences.TryInstead(aside + "1"));
        // Only now is the file written. Both the file and the copy in use give way, to .aside1 and
        // .aside2, and no copy is left for the moment.
        preferences.Adopt("holds a token that nobody takes");

        Assert.Equal("first", new Preferences(PreferencesFile).GetString("token"));
        Assert.False(File.Exists(CopyOf(PreferencesFile)));
        // Sound values that give way are set aside as such, and not as damaged.
        Assert.Equal(
            ["in use", "copy in use"],
            ((string[])[PreferencesFile + ".aside1", PreferencesFile + ".aside2"])
                .Select(file => new Preferences(file).GetString("token")));
        Assert.Contains(
            Game.Log, entry => IsWarningOf(entry, aside + "1") && entry.Text.Contains(PreferencesFile + ".aside1"));
        // What was set aside last now leads the list, ahead of the older files marked as corrupt.
        Assert.Equal(PreferencesFile + ".aside2", preferences.SetAsideFiles[0]);
    }

    [Fact]
    public void Preferences_of_which_neither_copy_can_be_read_are_left_as_they_are_until_set_aside()
    {
        string[] corrupt = ["{\"token\": \"cut sho", "null"];
        File.WriteAllText(PreferencesFile, corrupt[0]);
        File.WriteAllText(CopyOf(PreferencesFile), corrupt[1]);

        var preferences = new Preferences(PreferencesFile);
        preferences.SetInt("fresh", 1);
        // Must write nothing, as that would destroy the only remains of both files. The new value
        // stays in memory.
        preferences.Save();

        Assert.True(preferences.IsUnreadable);
        Assert.Equal(corrupt, (string[])[File.ReadAllText(PreferencesFile), File.ReadAllText(CopyOf(PreferencesFile))]);
        Assert.Single(Game.Log, entry => entry.Kind == LogKind.Error);

        // Moves both damaged files out of the way, after which the same save goes through with the
        // value set earlier.
        preferences.SetAside();
        preferences.Save();

        Assert.Equal(1, new Preferences(PreferencesFile).GetInt("fresh"));
        // Sorted on both sides, because a folder lists its files in no promised order.
        Assert.Equal(corrupt.Order(), Directory.GetFiles(Machine.DataFolder, "*.corrupt*").Select(File.ReadAllText).Order());
    }

    [Theory]
    [InlineData("file", null)]
    [InlineData("file", "")]
    [InlineData("file", "3f2a9c")]
    [InlineData("file", "\u00ff\u00fe garbage")]
    [InlineData("copy", null)]
    [InlineData("copy", "3f2a9c")]
    public void The_device_identifier_survives_damage_to_its_file_or_its_copy(string damaged, string? text)
    {
        var first = new DeviceIdentity(DeviceIdFile);
        // Creating the identity only looks: nothing is found, nothing counts as damaged and no
        // file appears.
        Assert.Equal((0, false, false), (first.Found.Count, first.IsDamaged, File.Exists(DeviceIdFile)));
        // Writes the identifier to the file and its copy.
        first.Keep(first.Id);
        Damage(damaged == "file" ? DeviceIdFile : CopyOf(DeviceIdFile), text);

        var later = new DeviceIdentity(DeviceIdFile);
        later.Keep(later.Id);
        var path = damaged == "file" ? DeviceIdFile : CopyOf(DeviceIdFile);
        // Expected in every case, also for a deleted copy, which the preferences pass over without
        // a warning.
        Assert.Contains(Game.Log, entry => IsWarningOf(entry, path));

        Assert.Equal([first.Id], later.Found);
        // A deleted file is not damage; only text that is no identifier counts as such.
        Assert.Equal(text is not null, later.IsDamaged);
        Assert.Equal((first.Id, first.Id), (File.ReadAllText(DeviceIdFile), File.ReadAllText(CopyOf(DeviceIdFile))));
        Assert.Equal(
            text is null ? [] : [text],
            Directory.GetFiles(Machine.DataFolder, "*.corrupt*").Select(File.ReadAllText));
    }

    [Fact]
    public void A_device_identifier_that_cannot_be_read_is_replaced_only_when_a_new_one_is_kept()
    {
        File.WriteAllText(DeviceIdFile, "");
        File.WriteAllText(CopyOf(DeviceIdFile), "truncated");

        var identity = new DeviceIdentity(DeviceIdFile);

        Assert.Equal((0, true), (identity.Found.Count, identity.IsDamaged));
        // Both files are still as they were, since an identity that cannot be read changes nothing
        // until Keep is called.
        Assert.Equal(("", "truncated"), (File.ReadAllText(DeviceIdFile), File.ReadAllText(CopyOf(DeviceIdFile))));

        identity.Keep(identity.Id);

        Assert.Equal([identity.Id], new DeviceIdentity(DeviceIdFile).Found);
        Assert.Equal(2, Directory.GetFiles(Machine.DataFolder, "*.corrupt*").Length);
    }

    [Fact]
    public void Outside_input_reaches_neither_other_files_nor_other_programs()
    {
        // A path that climbs out of the package is an error of the caller, not merely a file that
        // does not exist.
        Assert.Throws<ArgumentException>(() => Machine.Package.Exists("ab/../../secret"));
        Assert.False(Machine.OpenAddress("file:///bin/sh"));
        Assert.True(Machine.OpenAddress("https://example.org/help"));
        // Only the web address reached the backend; the file address was refused before.
        Assert.Single(((HeadlessBackend)Game.Host.Backend).OpenedAddresses);
    }

    [Fact]
    public void A_speaker_keeps_time_by_its_pitch_without_a_device_and_falls_silent_when_pooled()
    {
        // The smallest content that a clip's length can be told from. It holds no sound, which
        // suffices because the headless backend gives no voice and the speaker has to keep time
        // itself.
        byte[] hundredSamplesASecond = [.. "OggS\0\u0001vorbis"u8, 0, 0, 0, 0, 1, 100, 0, 0, 0];
        byte[] ogg = [.. hundredSamplesASecond, .. "OggS\0\0"u8, 200, 0, 0, 0, 0, 0, 0, 0];
        // 200 samples at 100 a second last 2 s, and pitch 2 halves that to 1 s.
        var speaker = Node.Create("speaker").Add(new Speaker { Clip = new("2 s", ogg), Pitch = 2, IsMuted = true });

        speaker.Play();
        Game.Seconds(0.9f);
        speaker.Pause();
        // Paused time does not count: 0.9 s are played before it and 0.2 s after, which passes the
        // 1 s only then.
        Game.Seconds(5);
        speaker.Resume();
        Assert.True(speaker.IsPlaying);
        Game.Seconds(0.2f);
        Assert.False(speaker.IsPlaying);

        speaker.Loops = true;
        speaker.Play();
        Game.Seconds(5);
        Assert.True(speaker.IsPlaying);
        speaker.Node.Active = false;
        Assert.False(speaker.IsPlaying);
        // A clip cut short is refused when it is made, not when it is first played.
        Assert.Throws<InvalidDataException>(() => new SoundClip("cut short", ogg[..^4]));
    }

    [Fact]
    public void A_speakers_one_shots_outlast_its_own_clip_and_each_replay_of_it_until_it_stops()
    {
        var speaker = Node.Create("speaker").Add(new Speaker { Clip = ClipOf(seconds: 1), IsMuted = true });

        speaker.Play();
        // Times from the start: the own clip ends at 1 s and the one-shot at 2 s, so at 1.2 s only
        // the one-shot is left. The replay begun then lasts until 2.2 s, past the next check at
        // 2.1 s.
        speaker.PlayOnce(ClipOf(seconds: 2));
        Game.Seconds(1.2f);
        Assert.True(speaker.IsPlaying);
        speaker.Play();
        Game.Seconds(0.9f);
        Assert.True(speaker.IsPlaying);

        speaker.PlayOnce(ClipOf(seconds: 2));
        speaker.Clip = null;
        // Playing without a clip must not cut off the one-shot just begun, which ends 2 s later by
        // itself.
        speaker.Play();
        Assert.True(speaker.IsPlaying);
        Game.Seconds(2.1f);
        Assert.False(speaker.IsPlaying);

        speaker.PlayOnce(ClipOf(seconds: 2));
        // Stop, unlike Play, ends the one-shots too.
        speaker.Stop();
        Assert.False(speaker.IsPlaying);
    }

    /// <summary>A clip of a hundred samples a second, which only says how long it is.</summary>
    private static SoundClip ClipOf(byte seconds)
    {
        // At most 2 seconds: the length in samples is written as a single byte, and 300 would not
        // fit.
        byte[] hundredSamplesASecond = [.. "OggS\0\u0001vorbis"u8, 0, 0, 0, 0, 1, 100, 0, 0, 0];
        byte[] length = [(byte)(seconds * 100), 0, 0, 0, 0, 0, 0, 0];
        return new($"{seconds} s", [.. hundredSamplesASecond, .. "OggS\0\0"u8, .. length]);
    }

    /// <summary>
    /// The tests look for the marked pixel at (5, 1) to tell whether a page was decoded rightly.
    /// Another mark gives a bundle that is just as sound but has a different page.
    /// </summary>
    private static byte[] SampleBundle(Color? mark = null)
    {
        var writer = new BundleWriter();
        writer.AddPage("page", new Bitmap(8, 4) { [5, 1] = mark ?? Color.Red }.EncodePng());
        writer.AddSprite(new SpriteRecord("coin", "page", new Rect(0, 0, 8, 4), new(2, -1), 4, new Insets(1, 0, 2, 0)));
        writer.AddFile("sheet.tex", [1, 2, 3]);
        return writer.ToBytes();
    }

    /// <summary>
    /// Has to match the ending that the engine gives its copies.
    /// </summary>
    private static string CopyOf(string file) => file + ".backup";

    private static bool IsWarningOf(LogEntry entry, string file) =>
        entry.Kind == LogKind.Warning && entry.Text.Contains(file, StringComparison.Ordinal);

    /// <summary>Deletes the file when there is no text, as a player or a sync tool might.</summary>
    private static void Damage(string file, string? text)
    {
        // Null and empty text differ: an empty text leaves a file of no length, which has to be
        // treated as damaged and not as absent.
        if (text is null)
        {
            File.Delete(file);
        }
        else
        {
            File.WriteAllText(file, text);
        }
    }
}
