/*
 * Runs the server command on the arguments and returns its exit code.
 */
using Gloamfall.Server;

return await ServerCommand.Create().Parse(args).InvokeAsync();
