/*
 * Generates one C# file from the schemas listed in another, exiting with 2 for bad arguments, 1
 * for a schema fault and 0 on success.
 */
using Tervanholt.MessageGenerator;

if (args is not [var schemaList, var outputPath, .. var importFolders] || importFolders.Length == 0)
{
    Console.Error.WriteLine("Usage: Tervanholt.MessageGenerator SCHEMA_LIST OUTPUT_FILE IMPORT_FOLDER...");
    return 2;
}

try
{
    var schema = SchemaReader.Read(File.ReadAllLines(schemaList), importFolders);
    File.WriteAllText(outputPath, SourceFile.For(schema));
    return 0;
}
catch (SchemaException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
