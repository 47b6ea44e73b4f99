using Gatebreak.DataGen;

// Writes content/Table/*.json from the balance rules: dotnet run --project tools/Gatebreak.DataGen -- <repo root>
if (args.Length != 1 || !Directory.Exists(args[0]))
{
    Console.Error.WriteLine("usage: Gatebreak.DataGen <repo root>");
    return 2;
}

string folder = Path.Combine(args[0], "content", TableOutput.FolderName);
TableSet tables = GameDataSet.Build();
int written = TableOutput.WriteAll(tables, folder);
Console.WriteLine($"{written} tables written to {folder}");
return 0;
