/*
 * Pins the binary save format from several sides: round trips through SaveCodec, a byte layout
 * written out by hand, files built by NrbfTestWriter, the platform's NrbfDecoder, and a file
 * embedded as text from another writer. Most tests build a record with TestRecords, encode or
 * hand-write it, decode it and compare field by field. The later ones change the library name, the
 * member order, the member set or the types to settle which files load, which count as newer and
 * which as damaged. The last ones cut, corrupt or invent bytes, where SaveFormatException is the
 * one failure allowed.
 */
using System.Buffers.Binary;
using System.Formats.Nrbf;
using System.IO.Compression;
using System.Reflection;
using System.Text;
using GloopRumble.Platform.Saves;

namespace GloopRumble.Tests.Platform;

/// <summary>The save file format: our encoder, the NRBF layout, and reading by name.</summary>
public sealed class SaveCodecTests
{
    /// <summary>
    /// A file written by a peer program: .NET's own BinaryFormatter (System.Runtime.Serialization.Formatters
    /// 10.0) serializing serializable_data declared in an assembly named "Assembly-CSharp" (the library
    /// name of the original game's scripts), holding <see cref="TestRecords.Distinct"/> except that both
    /// string members refer to the one text "shared ü€", which the peer writes once and then as a
    /// MemberReference record. Gzip, then base64. It was written when the record was at its first version.
    /// </summary>
    private const string PeerWrittenFile = """
        H4sIAAAAAAACA91Ze3AbxRm/TWM3sRP8VJyHnfgBji1M4ohAcCDJZzuO7diOZbmSSGlRZGljny2dhE4iz04VaGkKQzqFpDOhUMIj
        pSMJBigUKI9maoY2MEBpUTNtGJ5NaTOEgUl5TaHp3u7qdHc6KZ7+2XPOuf2+3+737e++79vds4AEQThHLuV/5Zo3i/za1CnLODgW
        2HVJ9+iENxJuq3fhiCyGpHXtK+hPW313LBCNRfA6CceiEW+grd4eGwuIvgG86xuhKSytk2KBQJEyaIWMI6I3IO72jgWwx++Nej9U
        zPhikQiWop7dIQnPzzTkqHccl6ut2BgVVGAJB0Use8I4wiAVYyFZZo+eKTEQwP4y2mAQZci546GA3zPmlXG1+uQJEp/FcEDEkbpo
        KOoNeKgqK/XEwuMRrx9X0eFVJdVVcR23OhaSYvISfF1MDAcVXyl4uyj5M2MsjUmBkG8K+z0RPCZGohMeL1F6Y9GQJxzw7lqUmeSY
        1zc1HgnFiFIOR8QortQy4yEj4p1VvgnsmwqHRCINesMeyRvEcwNeOarQiUtF2SPhHZ5xIm0MencyX9gENXMLjUW9ooT983zkjXp9
        USKaCJdnG0rPibDFKKDMaWB+b5DMv8xHXBV9xALRSD5Nm+nnTklk8srciuQwxv4if8g/jiupZ1IsSCLC57neG4jhMuZnOBYhA8lY
        njtGhJ5xHJTnRAh3ykPpLhwIhHbQ55LxCMYSfawlvzxKZOxSvCTgmC9KIpQN25xH6QsR0rKk1NOwKIC9qBBAISiAr8eB+ozT+YZp
        LQTIBBYdqqEQkhjE/mWcl3y2WgrodabqCwCppcYs8fmMXVwYorPXVBhLTeaOF41gr0wKDYtqkgjkBbKYW0YlDMUkenu1uXoaGzSi
        a/IoG/N1ygbNklwIDStl2AXmuoY8XQoOqoZXjakO+xvUZMj3eqwFETq2GgtCqb0lpNBsFyPE7x2hCPEojJUaHQySOuUvVxq0Ysmk
        CojS+AWKYJWqr2JNhuCyeRxCy14Ja0QJF1yOt2/HvihvsLJSwRuRUJgzsZBJvNEoqTV8hcC+kOS3MIWhTpUzKVsSlBJexgVk2rRd
        zdrbI95xWtepcAEfy1AEK41iUj4NVhmwhklFiawddL3i3nBjlGZlSSGLzkSYEmfTE2czIc6mJc6WJc6mJc6mJc6WQ5wtH3E2U+Js
        RuJsBuJsZsTZzImz5RJnMyXOloc4m4G4Cr6UqFEpV9BiqggUN5WEWKBKVEcVca0qpmmpoLOp2aBXqh2ziHIVwQ2XK6VVa9eSEejM
        LslITazW63QmRssyAG6zipdOrdmFGpnO8lKNwsR4k1FtYr9Sg+EuVLIaovWgJivSOVCXlZvYbzRoTcxXZCHceg2LZU84tIOEFF24
        aemu08mN1XxBbi/6anRitVibdFG3Lktytk7Z5aYhjy7rx2LTjRe1vCxHpfcnt6vqk0ZFd2Aal+rNVVmPFhkBqkNLjRq9PzkdVXdy
        NOoaZzHRYH8p3TwyzxZonjVeljCx4kF19jHrDB+CDmcxFDU2WL2pVGOi2ghgL8VEqGPPoFdJyPHC4BsrfUbftFJT3ziAvR8ToSZ+
        lQMIIVrdo7NRG8zFGmOWHARlwlSaNVeWVdCZLjaeurKpWm9U5cSkaV86Z6NG74TFqKautBTupMntzCGO2pNDsQBbMpWlZ35GR8V1
        upbx3HkBW6M4Rm5Rz4baiuIXZR85EEY1xKwoDDTStHwG4ypTbSuM07NxnkFVrloL4yjxzOOmGSDNKRIln3IuwOelSAXOjCL9uPkp
        UnEzoUgFqxQ1ZnC8XptMpyUfxDiRhoJjKf4150Ponc87UK7b+TO4JR8kr9t5M7o5HyKP20aY6rY1HyJzAMq6334+qHEatpmPrXzP
        oh8DZtRFQa44H1LPxHkHVhlRi1QwFMHaSqVPS43WOO/afCPQ7bSJUvXSTKk6Vp9RihJZwUil5F/bVN+azQFG95YVGIeuWeZ61ck8
        +tz1QNm30lNV1sWGHF3OXs+8t+JYriq7zctR5SYm3kk+xqrbZdksMY2QvIlpOhb9mpEPkZuTRoTqcYWyY1d2e6quMiPJnjFVkPK9
        j0pqcroxZHlGruyb6XE0I+CVmAotGSE/MTKpalgiG0WyNOGd4bpckfbokdEqYuaW7nyj2a6o7nrFCPl4w7/skn5Veg3dAy/SMKAc
        n0zQTKNHk+2XslaboJmGoherfEhiUNl6ZuHVBpUeL4dFspk0xXMVxS/UUatBV+oUFHtBRsQ+3c9XNOTTPW/5QsFwAEeVD+cxSdBf
        CAn/z9ccdhWXFpeWojlzULFylSpX8Zxi9UKZf5o2Kka0p+bKEczoQuqvrAWkaxme/8cLKX9mOnITEh4g90Pkfpzcz5B7mtwvkts/
        tOFpl7MIBAHg2fqyyVSiBJKJSdKOA/o3Acz6ARKKv6b8KUkmR0fsr59+5t0bUnMVifD+xdf8x+VcxDsuhtst02kk1IJYsqPT7awD
        OGd9MJVYSgYTOp3Oos5koqRTEMrJs6Wz6dpHDrucTTBFxv/CgYtSiQuBOXMRvNq76DokNMOVXWebU4lmOHrVy2+4nMuhfM0DtyGh
        Bfau2teXSrQAs98KI82XPYYEK/fDCog50gbnyu66JZVoA/T67JHPkLCCe7QCUOnu0DwktEPnjm+Nu5ztcH20/7fJRDukrru8Dgmr
        4B2paafLuQpqAuV/SiZWwZD41SVIsMEN20/vdzlt8ITvxHvJhA0Qm8elcPU1P/tXMnEpZGazGtDW/UjYRu5xckvkZtO5HMIb3t6H
        hDV8WmvgZMev16QSa/j0roDe1QfPuJxX8GleAY+skO5DQgefbgfUtvZtTSU6+LTXwv6mxjK3cy2gPxAjJ8j9JrlPkft45cPtbudV
        nIarYPX8m/+OhHX8/ayDu7/uvzOVWAeMnfVQOmu9w+1cz1laD7Eva+bMEjZA8ovZPrdzA7z96cfPphIbgJEH8PPPTz2VtAInEeDk
        J3+sRnHgZAJUnP1NyJUGTmon9H6UejFp7eTkdsLeM4cvQvFOTnInPHL6prgr3cnJ7oL335dPJq1dnPQuqDu17XIU7+Lkd4Hj3aEf
        u9JdcGbb8+uR0A3731r7QdLaDeyddMOzbyzvRfFu/m664exfqu91pbvhwNW3DCNhI7SeQF8lrRth2rkz4XJuhGtf/9CN4huBvcGN
        cPtrJx91pTfCSrtjGxJ64Pgrv5+fsvbwOO2Bcy89PoHiPXB4c9uCVKIHVh+/d9qV7uHxuwnEF360NGXdBOjI9N5dKL6JB/QmSB8T
        X3elN/FI6AXEQqEX4Onum1G8l4dEL8SebD/lSvfy0OgDxGKjD955tOSnKN7HY6QPah7+7BNXuo/HSj8MPvg3e8raz2OmH/YlXkui
        eD+gJx54rtid7ufBsxk+uD/pTVk38yDaDIgl0Wa4+u7v17jTm+Fs3ZfPI2EAbr0zEklZB6BlyT+XuZ0DMH3Y8zKKD8C3F/55dyox
        AJ//ZLDFnR7gRWAQVh7suDFlHQQWhIOAWBQOwuEDVR3u9CCPxiF49RbhYMo6xKNyCGb/8MyHKD7Eo3MIOm76a787PcSjdAuEb/zd
        /SnrFh6tW+Bo/LFzKL6FR+0WOPmde77pTm/h0TsM5XsOPJ6yDvMoHoaenXvKZ8WHeTQPw57YxJQ7Pcyj2g5bn7L6XBY7j247nF1z
        TzkCO49yOxz4Vc1zyUk7j3Y7tF52YMp1yM6j3g7Tv5y9CB2z8+i3w7W2PS8kT9t5FozAFw9/LLssIzwbRuDgyokGBCM8K0Zg5UNv
        vpKcHOHZMQLH25x7XYdGeJaMgD/5Uis6NsKzZQTOtXadSJ4e4VnjgDt+8eT3XBYHzx4HXLZ8pQ2Bg2eRA149evSt5KSDZ5MDJi+s
        vdV1yMGzygFF9922Fh1z8OxywJGGuf9InnbwLBuFK49895DLMsqzbRTSSz/tQjDKs24UwncFPkpOjvLsG4XS2vfuch0a5Vk4Ckfv
        2DqAjo0CKv0v1+1MDhYhAAA=
        """;

    /// <summary>
    /// The assembly name inside the embedded file. Tests also give it to hand-built files, so
    /// decoding is shown not to depend on the name our own encoder writes.
    /// </summary>
    private const string PeerLibraryName = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_record_with_every_field_distinct_survives_encoding_and_decoding(bool nullString)
    {
        serializable_data record = TestRecords.Distinct();
        if (nullString)
        {
            // A null string is stored as a record type of its own, not as empty text, so both
            // forms need a round trip.
            record.checkpoint_map_name = null;
        }

        serializable_data back = SaveCodec.Decode(SaveCodec.Default.Encode(record));

        TestRecords.AssertEqual(record, back);
    }

    [Fact]
    public void The_null_string_and_the_defaults_survive_encoding_and_decoding()
    {
        var record = new serializable_data();

        serializable_data back = SaveCodec.Decode(SaveCodec.Default.Encode(record));

        TestRecords.AssertEqual(record, back);
        Assert.Null(back.checkpoint_map_name);
        Assert.Equal("none", back.last_date);
    }

    /// <summary>
    /// Each row sets one field of a default record. The last row is 200 + 2 + 3 = 205 bytes in
    /// UTF-8, above the 127 that fit a one-byte length prefix, so its prefix takes two bytes (0xCD,
    /// 0x01). Minus zero equals zero under ==, so a lost sign shows only if the comparison looks at
    /// more than that.
    /// </summary>
    public static TheoryData<string, object> ValuesAsTheyStand => new()
    {
        { nameof(serializable_data.gold_numeric_value), double.NaN },
        { nameof(serializable_data.gold_numeric_value), double.PositiveInfinity },
        { nameof(serializable_data.rebirth_souls), -1e300 },
        { nameof(serializable_data.speed), float.NegativeInfinity },
        { nameof(serializable_data.dodge), -0f },
        { nameof(serializable_data.current_stage), int.MinValue },
        { nameof(serializable_data.current_substage), 0 },
        { nameof(serializable_data.last_date), "" },
        { nameof(serializable_data.last_date), new string('x', 200) + "\u00e9\u4e2d" },
    };

    [Theory]
    [MemberData(nameof(ValuesAsTheyStand))]
    public void Values_out_of_range_are_taken_as_they_stand(string fieldName, object value)
    {
        var record = new serializable_data();
        FieldInfo field = typeof(serializable_data).GetField(fieldName)!;
        // The record is a class, so setting the field by reflection changes this very object and
        // not a boxed copy.
        field.SetValue(record, value);

        serializable_data back = SaveCodec.Decode(SaveCodec.Default.Encode(record));

        TestRecords.AssertEqual(record, back);
    }

    [Fact]
    public void The_file_starts_with_the_header_library_and_class_records_of_the_format()
    {
        byte[] file = SaveCodec.Default.Encode(new serializable_data());
        byte[] library = Encoding.UTF8.GetBytes(SaveCodec.DefaultLibraryName);
        // From 128 bytes on, the length prefix would take two bytes, and both the cast to byte and
        // the fixed 6 in the offsets below would be wrong.
        Assert.True(library.Length < 128, "a one-byte length prefix is assumed below");
        int count = TestRecords.Fields.Length; // 238 in the record's first version
        int primitives = TestRecords.Fields.Count(f => f.FieldType != typeof(string));

        // Hand-written from [MS-NRBF] 2.6.1, 2.6.2 and 2.3.2.1.
        byte[] expected =
        [
            // SerializationHeaderRecord: RecordTypeEnum SerializedStreamHeader (0), RootId 1, HeaderId -1, MajorVersion 1, MinorVersion 0
            0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00,
            // BinaryLibrary (12), LibraryId 2, LibraryName as a LengthPrefixedString
            0x0C, 0x02, 0x00, 0x00, 0x00, (byte)library.Length, .. library,
            // ClassWithMembersAndTypes (5), ObjectId 1, Name "serializable_data" (17 bytes), MemberCount
            0x05, 0x01, 0x00, 0x00, 0x00, 0x11, .. "serializable_data"u8, .. BitConverter.GetBytes(count),
            // MemberNames: "current_zone" (12 bytes), "current_stage" (13 bytes), …
            0x0C, .. "current_zone"u8, 0x0D, .. "current_stage"u8,
        ];
        // Compares only as many bytes as were written out by hand; the rest of the file is checked
        // in steps below. Hex text makes a mismatch readable in the failure message.
        Assert.Equal(Convert.ToHexString(expected), Convert.ToHexString(file, 0, expected.Length));

        // After the names: a BinaryTypeEnum per member (Primitive 0; String 1 at members 16 and 17, 1-based),
        // then a PrimitiveTypeEnum for each primitive member (Int32 8, Double 6, Single 11, Boolean 1),
        // then the LibraryId 2.
        int namesEnd = 17 + (6 + library.Length) + (6 + 17 + 4)
            + TestRecords.Fields.Sum(f => 1 + Encoding.UTF8.GetByteCount(f.Name));
        // namesEnd adds 17 header bytes, 6 + library.Length for the library record (type, id,
        // length byte, text), 27 for the start of the class record (type 1, id 4, length 1, name
        // 17, count 4), and for each member name one length byte plus its text. The length byte
        // holds only while names stay under 128 bytes.
        byte[] binaryTypes = file[namesEnd..(namesEnd + count)];
        Assert.Equal(0x00, binaryTypes[0]);
        Assert.Equal([0x01, 0x01], binaryTypes[15..17]);
        Assert.Equal(primitives, binaryTypes.Count(b => b == 0));
        int infos = namesEnd + count;
        Assert.Equal(
            [8, 8, 8, 8, 8, 8, 8, 6, 11, 6, 11, 11, 1, 8, 8, /* strings 16, 17 take none */ 1, 6],
            file[infos..(infos + 17)]);
        // String members have no entry in the list of primitive types, so that list is shorter
        // than the list of binary types and the library id follows after one byte per primitive
        // member.
        int libraryIdAt = infos + primitives;
        Assert.Equal(2, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(libraryIdAt)));

        // The values: current_zone 1 (Int32), …; the 16th member is null (ObjectNull 10), the 17th
        // a BinaryObjectString (6) with object id 3 and "none"; the file ends with MessageEnd (11).
        int values = libraryIdAt + 4;
        Assert.Equal(1, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(values)));
        int nullAt = values + (7 * 4) + 8 + 4 + 8 + 4 + 4 + 1 + 4 + 4;
        // nullAt skips the 15 members before the first string: 28 + 8 + 4 + 8 + 4 + 4 + 1 + 4 + 4
        // = 65 bytes. The 12 bytes compared are the null (1), the string record for "none" (1 + 4
        // + 1 + 4) and the Boolean after it, which is true. The null takes no object id, so "none"
        // gets 3, the first after class 1 and library 2.
        Assert.Equal(
            [0x0A, 0x06, 0x03, 0x00, 0x00, 0x00, 0x04, (byte)'n', (byte)'o', (byte)'n', (byte)'e', 0x01],
            file[nullAt..(nullAt + 12)]);
        Assert.Equal(0x0B, file[^1]);
    }

    [Fact]
    public void The_whole_file_is_what_a_writer_of_the_format_description_writes()
    {
        serializable_data record = TestRecords.Distinct();
        record.checkpoint_map_name = null;

        // Compares the complete file, where the test above samples chosen places. Setting one
        // string to null brings both the null record and the string record into the comparison.
        byte[] expected = NrbfTestWriter.RecordFile(record, SaveCodec.DefaultLibraryName);

        Assert.Equal(Convert.ToHexString(expected), Convert.ToHexString(SaveCodec.Default.Encode(record)));
    }

    [Fact]
    public void The_encoder_writes_exactly_the_bytes_it_counts_into_a_span_and_a_stream()
    {
        serializable_data record = TestRecords.Distinct();
        byte[] bytes = SaveCodec.Default.Encode(record);
        // Ten spare bytes prove that the returned count is the length written and not the size of
        // the buffer.
        var span = new byte[bytes.Length + 10];
        using var stream = new MemoryStream();

        int written = SaveCodec.Default.Encode(record, span);
        SaveCodec.Default.Encode(record, stream);

        Assert.Equal(SaveCodec.Default.GetByteCount(record), bytes.Length);
        Assert.Equal(bytes.Length, written);
        Assert.Equal(bytes, span[..written]);
        Assert.Equal(bytes, stream.ToArray());
        // One byte too few must throw rather than leave a truncated record that looks written.
        Assert.Throws<ArgumentException>(() => SaveCodec.Default.Encode(record, new byte[bytes.Length - 1]));
    }

    [Fact]
    public void NrbfDecoder_sees_the_class_its_library_and_members_in_order()
    {
        serializable_data record = TestRecords.Distinct();
        using var stream = new MemoryStream(SaveCodec.Default.Encode(record));

        // The platform's own decoder reads our bytes here, so an error shared by Encode and
        // Decode, which a round trip would hide, shows up.
        ClassRecord root = NrbfDecoder.DecodeClassRecord(stream);

        Assert.Equal("serializable_data", root.TypeName.FullName);
        Assert.Equal(SaveCodec.DefaultLibraryName, root.TypeName.AssemblyName?.FullName);
        Assert.Equal(TestRecords.Fields.Select(f => f.Name), root.MemberNames);
        Assert.Equal(record.current_zone, root.GetInt32("current_zone"));
        Assert.Equal(record.speed, root.GetSingle("speed"));
        Assert.Equal(record.gold_numeric_value, root.GetDouble("gold_numeric_value"));
        Assert.Equal(record.is_new_game, root.GetBoolean("is_new_game"));
        Assert.Equal(record.last_date, root.GetString("last_date"));
    }

    [Fact]
    public void A_file_written_by_a_peer_program_is_read()
    {
        // The embedded file holds only the members of the first version, so the expected record is
        // cut back to that version before its two strings are set to the shared text. Reading
        // last_date correctly means the decoder followed the reference back to the first string.
        serializable_data expected = TestRecords.AsOfVersion(TestRecords.Distinct(), AddedInVersionAttribute.First);
        expected.checkpoint_map_name = "shared ü€";
        expected.last_date = "shared ü€";
        byte[] file = Gunzip(PeerWrittenFile);

        serializable_data back = SaveCodec.Decode(file);

        TestRecords.AssertEqual(expected, back);
        using var stream = new MemoryStream(file);
        Assert.Equal(PeerLibraryName, NrbfDecoder.DecodeClassRecord(stream).TypeName.AssemblyName?.FullName);
    }

    [Fact]
    public void With_the_peer_library_name_our_file_is_the_peer_file_byte_for_byte()
    {
        // The one difference: the peer writes the second member holding the same text as a
        // MemberReference (9) to the first string's object id 3; we write every string member as its
        // own BinaryObjectString (6) record, here with object id 4. Readers of the format take both.
        byte[] peer = Gunzip(PeerWrittenFile);
        serializable_data record = SaveCodec.Decode(peer);

        // Default would write our library name and today's members. This codec takes the peer's
        // name and the first version, which leaves the second string as the only place where the
        // files can differ.
        byte[] ours = TestRecords.CodecOfVersion(PeerLibraryName, AddedInVersionAttribute.First).Encode(record);

        // The first difference is the record type byte of the second string, 0x09 against 0x06.
        // Everything before it, including the first string with object id 3, is the same in both
        // files.
        int k = CommonPrefixLength(peer, ours);
        byte[] reference = [0x09, 0x03, 0x00, 0x00, 0x00];
        // The length 0x0C is 12 bytes: 7 for "shared " with its space, 2 for ü and 3 for €. Our
        // record is thus 18 bytes long against 5 for the reference, so each tail is cut at its own
        // offset before the two are compared.
        byte[] ownString = [0x06, 0x04, 0x00, 0x00, 0x00, 0x0C, .. "shared ü€"u8];
        Assert.Equal(Convert.ToHexString(reference), Convert.ToHexString(peer, k, reference.Length));
        Assert.Equal(Convert.ToHexString(ownString), Convert.ToHexString(ours, k, ownString.Length));
        Assert.Equal(Convert.ToHexString(peer[(k + reference.Length)..]), Convert.ToHexString(ours[(k + ownString.Length)..]));
    }

    [Fact]
    public void A_file_with_another_library_and_members_in_another_order_loads_by_name()
    {
        serializable_data record = TestRecords.Distinct();
        FieldInfo[] reversed = TestRecords.Fields.Reverse().ToArray();
        // Reversing the members and using library id 7 breaks any reader that goes by position or
        // expects the library to be number 2.
        byte[] file = NrbfTestWriter.RecordFile(record, PeerLibraryName, reversed, libraryId: 7);

        serializable_data back = SaveCodec.Decode(file);

        TestRecords.AssertEqual(record, back);
    }

    [Fact]
    public void A_file_from_a_newer_version_is_refused_as_newer_naming_its_writer_and_the_members_it_adds()
    {
        serializable_data record = TestRecords.Distinct();
        using var w = new NrbfTestWriter();
        var members = TestRecords.Fields.Select(f => (f.Name, NrbfTestWriter.MemberOf(f.FieldType))).ToList();
        // The values in a class record carry no names, so the order of this list has to match the
        // order in which values are written below: today's fields first, the added one last.
        members.Add(("added_in_a_later_version", NrbfTestWriter.Member.Double));
        const string newer = "GloopRumble, Version=9.1.0.0, Culture=neutral, PublicKeyToken=null";
        w.Header().Library(2, newer).Class(1, "serializable_data", members, 2);
        // Ids 1 and 2 belong to the class and the library, so strings start at 3. The counter is
        // passed by reference and shared by the calls, because object ids must not repeat within a
        // file.
        int stringId = 3;
        foreach (FieldInfo field in TestRecords.Fields)
        {
            w.Value(field.GetValue(record), ref stringId);
        }
        w.Value(12.5, ref stringId);

        var e = Assert.Throws<NewerSaveException>(() => SaveCodec.Decode(w.End().ToArray()));

        // The exception has to carry the library name found in the file and just the unknown
        // member, not the ones both versions share.
        Assert.Equal(newer, e.Writer);
        Assert.Equal(["added_in_a_later_version"], e.UnknownMembers);
        Assert.Contains("Version=9.1.0.0", e.Message, StringComparison.Ordinal);
    }

    /// <summary>The record of a later version, in which "speed" (default 5) had been appended after every member of today.</summary>
    private static SaveMember[] WithSpeedAppended() =>
    [
        .. SaveRecordLayout.Members.Where(m => m.Name != "speed"),
        SaveRecordLayout.Members.Single(m => m.Name == "speed").AppendedIn(SaveRecordLayout.Members.Max(m => m.AddedIn) + 1),
    ];

    [Fact]
    public void A_file_written_before_a_member_was_appended_loads_with_that_members_default()
    {
        serializable_data record = TestRecords.Distinct();
        // In the layout passed to Decode, speed belongs to a version above every other member. A
        // file without it therefore counts as older, and the member takes its default with one
        // note.
        byte[] older = NrbfTestWriter.RecordFile(record, PeerLibraryName, TestRecords.Fields.Where(f => f.Name != "speed"));
        var notes = new List<string>();

        serializable_data back = SaveCodec.Decode(older, WithSpeedAppended(), notes.Add);

        Assert.Equal(new serializable_data().speed, back.speed);
        // Copies the default over, so that the comparison that follows covers the remaining
        // fields, which must come through unchanged.
        record.speed = back.speed;
        TestRecords.AssertEqual(record, back);
        Assert.Contains("before speed came in", Assert.Single(notes), StringComparison.Ordinal);
        Assert.Empty(ReadNotes(SaveCodec.Default.Encode(record), WithSpeedAppended())); // a file that has it says nothing
    }

    [Fact]
    public void A_file_of_a_later_version_that_lacks_a_member_of_the_first_is_damaged()
    {
        // This file has speed, the newest member in the layout used here, but lacks current_zone
        // from the first version. Age cannot explain such a gap, so it is an error and not a
        // default.
        byte[] file = NrbfTestWriter.RecordFile(new serializable_data(), PeerLibraryName, TestRecords.Fields.Where(f => f.Name != "current_zone"));

        var e = Assert.Throws<SaveFormatException>(() => SaveCodec.Decode(file, WithSpeedAppended(), null));

        Assert.Contains("'current_zone' is missing", e.Message, StringComparison.Ordinal);
    }

    private static List<string> ReadNotes(byte[] file, SaveMember[] members)
    {
        var notes = new List<string>();
        SaveCodec.Decode(file, members, notes.Add);
        return notes;
    }

    [Fact]
    public void A_missing_member_is_a_format_error_naming_it()
    {
        // The same gap as in the test of the appended member, but read with today's layout. What
        // decides between default and error is the version the layout gives to speed, not the
        // member itself.
        FieldInfo[] withoutSpeed = TestRecords.Fields.Where(f => f.Name != "speed").ToArray();
        byte[] file = NrbfTestWriter.RecordFile(new serializable_data(), PeerLibraryName, withoutSpeed);

        var e = Assert.Throws<SaveFormatException>(() => SaveCodec.Decode(file));

        Assert.Contains("'speed'", e.Message, StringComparison.Ordinal);
        Assert.Contains("missing", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row replaces both the declared type and the value, so the file stays well formed and
    /// only disagrees with the field. Widening is refused too: an Int32 field does not accept 1.0,
    /// nor a Double field 1f.
    /// </summary>
    public static TheoryData<string, NrbfTestWriter.Member, object?> MembersOfAnotherType => new()
    {
        { "speed", NrbfTestWriter.Member.Double, 5.0 },                  // float32 field stored as Double
        { "current_zone", NrbfTestWriter.Member.Double, 1.0 },           // int32 field stored as Double
        { "gold_numeric_value", NrbfTestWriter.Member.Single, 1f },      // float64 field stored as Single
        { "is_new_game", NrbfTestWriter.Member.Int32, 1 },               // bool field stored as Int32
        { "current_stage", NrbfTestWriter.Member.String, "1" },          // int32 field stored as a string
        { "current_stage", NrbfTestWriter.Member.String, null },         // int32 field stored as null
        { "last_date", NrbfTestWriter.Member.Int32, 5 },                 // string field stored as Int32
    };

    [Theory]
    [MemberData(nameof(MembersOfAnotherType))]
    public void A_member_of_another_type_is_a_format_error_naming_it(string name, NrbfTestWriter.Member type, object? value)
    {
        var record = new serializable_data();
        byte[] file = NrbfTestWriter.RecordFile(
            record,
            PeerLibraryName,
            member: f => f.Name == name ? (type, value) : (NrbfTestWriter.MemberOf(f.FieldType), f.GetValue(record)));

        var e = Assert.Throws<SaveFormatException>(() => SaveCodec.Decode(file));

        Assert.Contains($"'{name}'", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_root_of_another_class_is_a_format_error()
    {
        // The simple name is the same and only a namespace is added, so the check has to be on the
        // full class name.
        byte[] file = NrbfTestWriter.RecordFile(new serializable_data(), PeerLibraryName, className: "GloopRumble.serializable_data");

        var e = Assert.Throws<SaveFormatException>(() => SaveCodec.Decode(file));

        Assert.Contains("GloopRumble.serializable_data", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_root_that_is_not_a_class_is_a_format_error()
    {
        using var w = new NrbfTestWriter();
        // The string takes object id 1, the root id, and even spells the class name. The file is
        // sound as a format, but its root is text and has no members.
        byte[] file = w.Header().ObjectString(1, "serializable_data").End().ToArray();

        Assert.Throws<SaveFormatException>(() => SaveCodec.Decode(file));
    }

    [Fact]
    public void Every_truncation_of_a_file_is_a_format_error()
    {
        byte[] file = SaveCodec.Default.Encode(TestRecords.Distinct());

        // Runs from the empty file up to one byte short of the whole, where only the closing
        // MessageEnd is missing. The full length is left out because it decodes.
        for (int length = 0; length < file.Length; length++)
        {
            byte[] cut = file[..length];
            Assert.Throws<SaveFormatException>(() => SaveCodec.Decode(cut));
        }
    }

    [Fact]
    public void Damaged_bytes_give_a_format_error_or_a_record_but_no_other_exception()
    {
        byte[] file = SaveCodec.Default.Encode(TestRecords.Distinct());
        // A fixed seed repeats the same damage on each run with the same runtime, so a failure can
        // be reproduced.
        var random = new Random(20240601);
        int errors = 0;

        for (int round = 0; round < 3000; round++)
        {
            // Damages a fresh copy in each round; otherwise changes would pile up and the later
            // rounds would test little but wreckage.
            byte[] damaged = (byte[])file.Clone();
            int changes = 1 + random.Next(4);
            for (int c = 0; c < changes; c++)
            {
                // Most damage where the structure is: the records before the values.
                int at = random.Next(2) == 0 ? random.Next(damaged.Length) : random.Next(Math.Min(damaged.Length, 6000));
                // Next(256) covers 0 to 255 and may draw the value already there, so a round can
                // leave the file intact. That is one reason why a decoded record is accepted as
                // well as an error.
                damaged[at] = (byte)random.Next(256);
            }

            try
            {
                // The result is ignored: damage that hits only a value can still give a readable
                // record. Any exception other than SaveFormatException passes the catch and fails
                // the test.
                SaveCodec.Decode(damaged);
            }
            catch (SaveFormatException)
            {
                errors++;
            }
        }

        // The lower bound does the work: at least one round must have been refused, or the damage
        // was not reaching the decoder's checks.
        Assert.InRange(errors, 1, 3000);
    }

    [Fact]
    public void Garbage_is_a_format_error()
    {
        var random = new Random(7);
        for (int round = 0; round < 200; round++)
        {
            // The upper bound is exclusive, so lengths run from 0 to 3999 and the empty file can
            // come up.
            byte[] garbage = new byte[random.Next(0, 4000)];
            random.NextBytes(garbage);
            Assert.Throws<SaveFormatException>(() => SaveCodec.Decode(garbage));
        }

        Assert.Throws<SaveFormatException>(() => SaveCodec.Decode("{\"current_zone\": 1}"u8.ToArray()));
    }

    private static byte[] Gunzip(string base64)
    {
        // The text is wrapped over many lines, so its line breaks are taken out before decoding.
        byte[] packed = Convert.FromBase64String(string.Concat(base64.Where(c => !char.IsWhiteSpace(c))));
        using var input = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        using var output = new MemoryStream();
        // The unpacked length is not known beforehand, so the stream is copied to its end instead
        // of read into a sized buffer.
        input.CopyTo(output);
        return output.ToArray();
    }

    private static int CommonPrefixLength(byte[] a, byte[] b)
    {
        int n = 0;
        // Both length checks come before the indexing. If one array is the start of the other, the
        // result is the length of the shorter one.
        while (n < a.Length && n < b.Length && a[n] == b[n])
        {
            n++;
        }

        return n;
    }
}
