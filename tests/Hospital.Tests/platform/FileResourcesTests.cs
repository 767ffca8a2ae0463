/*
 * Checks how FileResources turns a slash-separated resource name into the text of a file under a
 * root folder. Each test gets its own temporary folder, which Write fills with exact bytes and
 * Dispose removes; the last test reads the resources installed with the program instead. A missing
 * resource gives null, whereas a malformed name or undecodable content raises an exception.
 */
using System.Text;

namespace Hospital.Tests;

public class FileResourcesTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("hospital-resources-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Takes bytes rather than text so that a test controls the encoding and any leading mark
    /// itself. The folders in the name are created first, since WriteAllBytes does not make them.
    /// </summary>
    private void Write(string name, byte[] bytes)
    {
        string path = Path.Combine(root, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    [Fact]
    public void Reads_a_resource_by_its_slash_name_byte_for_byte()
    {
        // The carriage return and line feed must come back unchanged, not normalised to the
        // platform's line ending.
        Write("GameDatas/DeviceDatas", Encoding.UTF8.GetBytes("1,腹腔镜,2,3\r\n2,胎心监护仪,3,1"));

        Assert.Equal("1,腹腔镜,2,3\r\n2,胎心监护仪,3,1", new FileResources(root).ReadText("GameDatas/DeviceDatas"));
        Assert.Null(new FileResources(root).ReadText("GameDatas/NoSuchTable"));
    }

    [Fact]
    public void An_editors_byte_order_mark_is_not_part_of_the_first_record()
    {
        // The three leading bytes are the UTF-8 byte order mark. Left in the text, they would
        // become an invisible character in front of the first word, which would then match
        // nothing.
        Write("PingBiCiKu", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("坏蛋")]);

        Assert.Equal("坏蛋", new FileResources(root).ReadText("PingBiCiKu"));
    }

    [Fact]
    public void Text_that_is_not_utf8_is_a_fault_of_the_whole_resource()
    {
        Write("GameDatas/StaffNameDatas", [0xD5, 0xC5, 0xCE, 0xB0]); // 张伟 in GB2312

        // The call goes through ConfigTable.ReadText, where the failure becomes a
        // GameDataException. Record number 0 means that no single record is to blame.
        var error = Assert.Throws<GameDataException>(() => ConfigTable.ReadText(new FileResources(root), "GameDatas/StaffNameDatas"));
        Assert.Equal(0, error.RecordNumber);
    }

    /// <summary>
    /// Besides parent steps and a rooted path, a name with an empty segment or no text at all is
    /// refused with the same exception, rather than reported as missing by null.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("GameDatas/../../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("GameDatas//x")]
    [InlineData("")]
    public void A_name_cannot_leave_the_resource_folder(string name)
    {
        Assert.Throws<ArgumentException>(() => new FileResources(root).ReadText(name));
    }

    /// <summary>
    /// This needs the resource files to be copied to the output folder along with the test program.
    /// </summary>
    [Fact]
    public void The_shipped_resources_are_found_beside_the_program()
    {
        Assert.NotNull(FileResources.Shipped().ReadText("PingBiCiKu"));
        Assert.NotNull(FileResources.Shipped().ReadText("GameDatas/StaffNameDatas"));
    }
}
