/*
 * Hands the arguments to RunAsync and exits with its code.
 */
using Zelvira.SettingsServer;

return await SettingsServerProgram.RunAsync(args, Console.Error);
