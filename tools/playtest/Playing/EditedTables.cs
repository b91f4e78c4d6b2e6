/*
 * Copies the shipped tables to a folder under the device's root and edits one constant there,
 * leaving the shipped files unchanged.
 */
using System.Xml.Linq;
using Wyrmspin.Tables;

namespace Wyrmspin.Playtest.Playing;

internal static class EditedTables
{
    /// <summary>A folder for the server with the shipped tables, in which one constant has other ints.</summary>
    public static string WithInts(ConstantType constant, params int[] values)
    {
        string folder = Directory.CreateDirectory(Path.Combine(Device.Folders.Root, "edited-tables")).FullName;
        // Overwriting also undoes an earlier call's edit, since all calls share this folder.
        foreach (string file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "xmlData")))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)), overwrite: true);

        string constants = Path.Combine(folder, "DT_Constant.xml");
        var table = XElement.Load(constants);
        // Throws unless exactly one row has this Id; values 3 and 5 become "3,5".
        table.Elements().Single(row => (int?)row.Element("Id") == (int)constant)
            .SetElementValue("IntValues", string.Join(',', values));
        table.Save(constants);
        return folder;
    }
}
