/*
 * Checks stores whose elements are saved to a file and read back, using a small wallet of coins.
 * Initialize reads the file and hands each element its record, or null if there is none; Save asks
 * each element for its record and writes them all. Initialize must therefore come before Save. The
 * tests either make that round trip with a second, fresh wallet or write a damaged file first and
 * watch what is logged.
 */
using System.Text.Json;
using Vantric.Engine;
using VantricTools.Core.DesignPatterns;

namespace VantricTools.Tests.Core.DesignPatterns.DataStores;

public class StoreSaveableTests : DataFolderTest
{
    private sealed class Coin : ElementSaveable<Coin.Record>
    {
        public sealed class Record : ElementSave
        {
            public int count;
        }

        public int count;
        public bool readNone;

        /// <summary>
        /// Null means that no readable record exists, and the element must then set its own
        /// defaults. readNone keeps that apart from a record whose count is really 0.
        /// </summary>
        protected override void FromElementSave(Record? _elementSave)
        {
            readNone = _elementSave == null;
            count = _elementSave?.count ?? 0;
        }

        protected override Record ToElementSave() => new() { count = count };
    }

    private sealed class Wallet : StoreSaveable<Coin>;

    /// <summary>
    /// Each call builds new coins, so values seen in a second wallet can only have come from the
    /// file.
    /// </summary>
    private static Wallet MakeWallet() => new()
    {
        SaveName = "wallet",
        Elements = [new Coin { Guid = "gold", Name = "Gold" }, new Coin { Guid = "silver", Name = "Silver" }],
    };

    [Fact]
    public void A_store_saved_and_initialized_again_gives_every_element_its_record_back()
    {
        var wallet = MakeWallet();
        wallet.Initialize();
        Assert.True(wallet.Elements.TrueForAll(coin => coin.readNone && coin.Initialized));
        // No file yet is a first launch, not a fault: nothing is reported.
        Assert.Empty(Lines(LogLevel.Warning));
        wallet.Elements[0].count = 12;
        wallet.Elements[1].count = 3;

        Assert.True(wallet.Save());

        var again = MakeWallet();
        again.Initialize();
        Assert.Equal([12, 3], again.Elements.Select(coin => coin.count));
    }

    [Fact]
    public void The_file_is_one_datas_array_of_ids_with_each_record_as_json_text()
    {
        var wallet = MakeWallet();
        wallet.Initialize();
        wallet.Elements[0].count = 5;
        wallet.Save();

        using var file = JsonDocument.Parse(File.ReadAllText(InData("wallet.save")));
        var datas = file.RootElement.GetProperty("datas");
        // The root holds the datas property and nothing else.
        Assert.Single(file.RootElement.EnumerateObject());
        Assert.Equal(2, datas.GetArrayLength());
        Assert.Equal("gold", datas[0].GetProperty("guid").GetString());
        // The record is JSON kept as text inside the outer JSON, which lets one record be
        // unreadable without spoiling the file.
        Assert.Equal("""{"count":5}""", datas[0].GetProperty("value").GetString());
    }

    [Fact]
    public void Two_elements_with_one_id_share_one_record_and_the_later_to_save_wins()
    {
        var wallet = new Wallet { SaveName = "shared", Elements = [new Coin { Guid = "x", Name = "A", count = 1 }, new Coin { Guid = "x", Name = "B", count = 2 }] };
        wallet.Initialize();
        // Initialize found no record and set both counts to 0, so the values have to be given
        // again.
        wallet.Elements[0].count = 1;
        wallet.Elements[1].count = 2;
        // Elements save in list order into the one record for x: A writes 1, then B overwrites it
        // with 2, and both read 2 later.
        wallet.Save();

        Assert.Single(wallet.Records!.datas);
        var again = new Wallet { SaveName = "shared", Elements = [new Coin { Guid = "x", Name = "A" }, new Coin { Guid = "x", Name = "B" }] };
        again.Initialize();
        Assert.Equal([2, 2], again.Elements.Select(coin => coin.count));
    }

    [Fact]
    public void A_corrupt_store_file_is_set_aside_and_every_element_takes_its_defaults()
    {
        // The text breaks off inside a property name, so the file as a whole cannot be parsed.
        File.WriteAllText(InData("wallet.save"), "{\"datas\":[{\"guid\":\"gold\",\"val");
        var wallet = MakeWallet();

        wallet.Initialize();

        Assert.True(wallet.Elements.TrueForAll(coin => coin.readNone));
        Assert.Single(Lines(LogLevel.Error));
        // The damaged file is kept under another name, so its contents are not lost to the next
        // save.
        Assert.True(File.Exists(InData("wallet.save.corrupt")));
    }

    [Fact]
    public void An_unreadable_record_of_one_element_gives_that_element_its_defaults_and_the_others_their_records()
    {
        // The outer file is valid; only gold's inner text is cut short. The null entry at the end
        // must be passed over without a warning of its own.
        File.WriteAllText(InData("wallet.save"), """{"datas":[{"guid":"gold","value":"{\"count\":"},{"guid":"silver","value":"{\"count\":4}"},null]}""");
        var wallet = MakeWallet();

        wallet.Initialize();

        Assert.True(wallet.Elements[0].readNone);
        Assert.Equal(4, wallet.Elements[1].count);
        Assert.Contains("The record of Coin 'Gold' (gold) is unreadable", Assert.Single(Lines(LogLevel.Warning)));
    }

    [Fact]
    public void Saving_before_initializing_is_a_caller_error()
    {
        Assert.Throws<InvalidOperationException>(() => MakeWallet().Save());
    }
}
