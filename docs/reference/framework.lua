---@meta
-- Generated from the C# summaries: VUMO_WRITE_DOCS=1 ./test HouseTests

--- Finds a path of cells on a grid, in eight directions and without cutting corners. It is quick rather than shortest.
---@class Framework.AStarPathFinder
---@field dx integer[] The offsets of the eight neighbours, in the order they are searched.
---@field dy integer[] The offsets of the eight neighbours, in the order they are searched.
Framework.AStarPathFinder = {}
---@return Framework.AStarPathFinder
function Framework.AStarPathFinder.New() end
---@param mapData? any
function Framework.AStarPathFinder:SetMapData(mapData) end
--- Puts the turning points of a path into an empty result, stopping a number of cells short of the goal. A blocked goal is moved toward the start. False when there is no path, or when the goal is the start.
---@param startX integer
---@param startY integer
---@param endX integer
---@param endY integer
---@param pathResult Framework.AStarPathResult
---@param targetRange? integer
---@return boolean
function Framework.AStarPathFinder:Find(startX, startY, endX, endY, pathResult, targetRange) end
--- The first walkable cell in growing square rings around a cell, the cell itself included.
---@param gridX integer
---@param gridY integer
---@param maxSearchCycle integer
---@return boolean
---@return integer newX
---@return integer newY
function Framework.AStarPathFinder:GetNearestWalkableGrid(gridX, gridY, maxSearchCycle) end

--- A cell of a path.
---@class Framework.AStarPathPoint
---@field gridX integer
---@field gridY integer
Framework.AStarPathPoint = {}
function Framework.AStarPathPoint:Reset() end
---@return Framework.AStarPathPoint
function Framework.AStarPathPoint.New() end

--- The points of a path. They come from a pool, and are valid until `Clear`.
---@class Framework.AStarPathResult
---@field Length integer
Framework.AStarPathResult = {}
---@param point Framework.AStarPathPoint
function Framework.AStarPathResult:Add(point) end
function Framework.AStarPathResult:Reverse() end
---@return Framework.AStarPathPoint[]
function Framework.AStarPathResult:GetPoints() end
--- The point at an index from 0, or none.
---@param index integer
---@return Framework.AStarPathPoint?
function Framework.AStarPathResult:GetPathPoint(index) end
function Framework.AStarPathResult:Clear() end
---@return Framework.AStarPathResult
function Framework.AStarPathResult.New() end

--- The one way to log: to the console and to three files in the game's data folder.
---@class Framework.CLogger
---@field enableLog boolean (static) Whether information is written; off in a release build.
---@field enableWarnLog boolean (static) Whether warnings are written; off in a release build.
---@field enableErrorLog boolean (static)
---@field isDebugBuild boolean (static)
---@field generalRecorder Framework.FileLogRecorder (static) The writer of "vuengine.log".
---@field resRecorder Framework.FileLogRecorder (static) The writer of "resource.log".
---@field timeRecorder Framework.FileLogRecorder (static) The writer of "time.log".
Framework.CLogger = {}
--- Sets the switches by the kind of build and begins to copy errors into the general log.
function Framework.CLogger.Init() end
---@param url? string
function Framework.CLogger.SetWebLogUrl(url) end
--- Writes information; the colour, such as "#00ff00", is for the console alone.
---@param msg? any
---@param color? string
function Framework.CLogger.Log(msg, color) end
--- Writes information whatever the switches say.
---@param msg? any
---@param color? string
function Framework.CLogger.ForceLog(msg, color) end
---@param msg? any
function Framework.CLogger.LogWarn(msg) end
---@param msg? any
function Framework.CLogger.LogError(msg) end
---@param e any
function Framework.CLogger.LogException(e) end
---@param msg? any
function Framework.CLogger.LogResource(msg) end
--- Writes the key with the milliseconds since start-up into the time log.
---@param key string
function Framework.CLogger.LogTimeStamp(key) end
function Framework.CLogger.SendGeneralLogToWeb() end
function Framework.CLogger.SendTimeLogToWeb() end
function Framework.CLogger.SendResourceLogToWeb() end

--- A follow camera that orbits its focus around the normal of the curved ground.
---@class Framework.CameraCurveFollow : Framework.CameraFollowBase
Framework.CameraCurveFollow = {}
---@param node? Host.SceneNode
---@return Framework.CameraCurveFollow?
function Framework.CameraCurveFollow.Get(node) end
--- Sets where the ground's axis runs.
---@param y number
---@param z number
function Framework.CameraCurveFollow:SetPivot(y, z) end

--- How a follow camera looks at its focus. Angles are degrees.
---@class Framework.CameraFollowArg
---@field yawAngle number
---@field pitchAngle number 0 looks straight down; 90 is level with the focus.
---@field dist number
---@field focusPos Host.Vector3
---@field fov number
Framework.CameraFollowArg = {}
---@param x number
---@param y number
---@param z number
function Framework.CameraFollowArg:SetFocusPos(x, y, z) end
--- Takes the other's values.
---@param other Framework.CameraFollowArg
function Framework.CameraFollowArg:Copy(other) end
--- Whether every value is within 0.01 of the other's.
---@param other Framework.CameraFollowArg
---@return boolean
function Framework.CameraFollowArg:IsEqual(other) end
---@return Framework.CameraFollowArg
function Framework.CameraFollowArg.New() end

--- Keeps a focus in view: scripts set `toArg`, and the node with its cameras eases there.
---@class Framework.CameraFollowBase : Host.SceneScript
---@field toArg Framework.CameraFollowArg The wanted values.
---@field curArg Framework.CameraFollowArg The values on their way there.
---@field shaker Framework.CameraShake
---@field SmoothLag number About how many seconds the camera takes to follow.
Framework.CameraFollowBase = {}
--- Makes the transform's position the wanted focus, from now on.
---@param trs Host.Transform
function Framework.CameraFollowBase:SetAutoFocusTransfrom(trs) end
function Framework.CameraFollowBase:ClearAutoFocusTransform() end
--- Jumps to the wanted values.
function Framework.CameraFollowBase:ApplyDirectly() end

--- A follow camera that orbits its focus around the world's up.
---@class Framework.CameraMmoFollow : Framework.CameraFollowBase
Framework.CameraMmoFollow = {}
---@param node? Host.SceneNode
---@return Framework.CameraMmoFollow?
function Framework.CameraMmoFollow.Get(node) end

--- An offset for a camera that jumps about from frame to frame, and dies down.
---@class Framework.CameraShake
---@field offset Host.Vector3
Framework.CameraShake = {}
--- Sets the transform whose right and up the shake follows.
---@param trs? Host.Transform
function Framework.CameraShake:SetCameraTransform(trs) end
--- Stays true after a shake has run out, so that the camera is put back.
---@return boolean
function Framework.CameraShake:isShaking() end
---@param lifeTime number
---@param magnitude number
---@param shakeMode Framework.ShakeMode
---@param shakeMagnitudeDecreaseRate? number The share of the amplitude that is lost in each frame.
function Framework.CameraShake:Shake(lifeTime, magnitude, shakeMode, shakeMagnitudeDecreaseRate) end
--- Ends the shake now.
function Framework.CameraShake:Clear() end
--- Moves on by one frame.
function Framework.CameraShake:StepOffset() end
---@return Framework.CameraShake
function Framework.CameraShake.New() end

--- Tells what is in a camera's view or within two units of it, as of the last frame that the camera drew.
---@class Framework.CameraSightComponent : Host.SceneScript
Framework.CameraSightComponent = {}
---@param camera Host.Camera
---@return Framework.CameraSightComponent
function Framework.CameraSightComponent.Get(camera) end
---@param node Host.SceneNode
---@return boolean
function Framework.CameraSightComponent:IsInSight(node) end
---@param collider Host.Collider
---@return boolean
function Framework.CameraSightComponent:IsInSightCollider(collider) end

--- Colours from texts such as "#ff000080" and "red".
---@class Framework.ColorUtil
Framework.ColorUtil = {}
--- A text that is no colour gives transparent black.
---@param colorStr? string
---@return Host.Color
function Framework.ColorUtil.ParseColor(colorStr) end
--- A text that is no colour leaves the image as it is.
---@param img Host.Image
---@param colorStr? string
function Framework.ColorUtil.SetImageColor(img, colorStr) end

--- Finds a chain of one-way teleports from one scene to another.
---@class Framework.CrossScenePathFinder
Framework.CrossScenePathFinder = {}
---@return Framework.CrossScenePathFinder
function Framework.CrossScenePathFinder.New() end
---@param teleportId integer
---@param inSceneId integer
---@param outSceneId integer
function Framework.CrossScenePathFinder:SetConnection(teleportId, inSceneId, outSceneId) end
--- Appends the teleports of a route to the result, the last hop first.
---@param srcId integer
---@param destId integer
---@param pathResult Framework.CrossScenePathResult
---@return boolean
function Framework.CrossScenePathFinder:Find(srcId, destId, pathResult) end

--- The teleports of a route, from the one that enters the destination back to the first.
---@class Framework.CrossScenePathResult
---@field Length integer
Framework.CrossScenePathResult = {}
---@return integer[]
function Framework.CrossScenePathResult:GetTeleports() end
--- The id at an index from 0, or 0.
---@param index integer
---@return integer
function Framework.CrossScenePathResult:GetTeleport(index) end
function Framework.CrossScenePathResult:Clear() end
---@return Framework.CrossScenePathResult
function Framework.CrossScenePathResult.New() end

--- The ground of an outdoor scene: a cylinder around the world's x axis, so that it curves away from the camera. Without a radius it is the plane y = 0. Angles are degrees.
---@class Framework.CurveSurface
---@field Unset number (static) What an angle is until it has been set.
---@field OffGround number (static) The height that is answered for a place beyond the cylinder.
---@field _focusPos Host.Vector3
---@field _focusPitchAngle number How far the focus is turned around the axis.
---@field _lookAtCameraAngle number
---@field Instance Framework.CurveSurface (static)
---@field Exists boolean (static)
Framework.CurveSurface = {}
---@return boolean
function Framework.CurveSurface:hasCurveInfo() end
--- Sets the cylinder, and takes the main camera for `SetCamera`.
---@param radius number
---@param pivotY number
---@param pivotZ number
function Framework.CurveSurface:SetCurveInfo(radius, pivotY, pivotZ) end
--- Makes the ground flat again, and gives the camera its usual projection back.
function Framework.CurveSurface:ClearCurveInfo() end
---@param pitchAngle number
function Framework.CurveSurface:SetCameraPitchAngle(pitchAngle) end
---@return number
function Framework.CurveSurface:GetCameraPitchAngle() end
---@return number
function Framework.CurveSurface:GetFocusPitchAngle() end
---@return number
function Framework.CurveSurface:GetLookAtCameraAngle() end
--- Stores the focus, and works its angles out anew if it has moved around the axis.
---@param x number
---@param y number
---@param z number
function Framework.CurveSurface:SetFocus(x, y, z) end
--- The height of the ground; not a number beyond the cylinder.
---@param x number
---@param z number
---@return number
function Framework.CurveSurface:CalculateY(x, z) end
--- How far a point is turned from the top of the cylinder; negative where z is.
---@param x number
---@param y number
---@param z number
---@return number
function Framework.CurveSurface:CalculateRotation(x, y, z) end
--- A point raised along the ground's normal.
---@param yOffset number
---@param y number
---@param z number
---@return number headY
---@return number headZ
function Framework.CurveSurface:CalculateHeadPos(yOffset, y, z) end
--- Puts the camera behind and above a place of the ground, and answers that place's height. The camera looks level with the ground and its lens is shifted down onto the focus, so upright things stay upright in the picture.
---@param x number
---@param z number
---@param yOffset number
---@param dist number
---@param pitch number 90 is level with the focus; less is higher.
---@param fov number
---@param smooth boolean Whether to go only a fifth of the way.
---@return number
function Framework.CurveSurface:SetCamera(x, z, yOffset, dist, pitch, fov, smooth) end
---@param target Host.SceneNode
---@param yOffset number
---@param dist number
---@param pitch number
---@param fov number
---@param smooth boolean
function Framework.CurveSurface:SetCameraFollow(target, yOffset, dist, pitch, fov, smooth) end
--- Puts a transform on the ground and answers its height; beyond the cylinder it stays where it is.
---@param trs Host.Transform
---@param x number
---@param z number
---@return number
function Framework.CurveSurface:SetPos(trs, x, z) end
--- Puts a node above the ground, along its normal, and answers its height.
---@param node Host.SceneNode
---@param x number
---@param z number
---@param yOffset number
---@return number
function Framework.CurveSurface:SetOffsetPos(node, x, z, yOffset) end
---@param trs Host.Transform
---@param yOffset number
---@param x number
---@param z number
---@return number headY
---@return number headZ
function Framework.CurveSurface:SetPosAndCalcaluteHeadPos(trs, yOffset, x, z) end
--- Whether the navigation mesh comes within 0.1 of the point.
---@param x number
---@param y number
---@param z number
---@return boolean
function Framework.CurveSurface:IsWalkable(x, y, z) end
---@param x number
---@param z number
---@param tx number
---@param tz number
---@return boolean
function Framework.CurveSurface:IsCanFindWay(x, z, tx, tz) end
--- Whether nothing is in the way of a straight walk.
---@param node Host.SceneNode
---@param endX number
---@param endZ number
---@return boolean
function Framework.CurveSurface:IsDirectMove(node, endX, endZ) end
--- How far a straight walk gets; false when it cannot start.
---@param node Host.SceneNode
---@param endX number
---@param endZ number
---@return boolean
---@return number targetX
---@return number targetZ
function Framework.CurveSurface:GetDirectMove(node, endX, endZ) end
--- How far a straight walk gets, turning aside if it cannot start.
---@param node Host.SceneNode
---@param x number
---@param z number
---@return boolean
---@return number nearestX
---@return number nearestZ
function Framework.CurveSurface:GetNearestWalkable(node, x, z) end
--- The corners of a path, its ends included; none when there is no path. The heights are not used.
---@param bx number
---@param by number
---@param bz number
---@param ex number
---@param ey number
---@param ez number
---@return Host.Vector3[]
function Framework.CurveSurface:GetFindWayPointList(bx, by, bz, ex, ey, ez) end
---@param bx number
---@param by number
---@param bz number
---@param ex number
---@param ey number
---@param ez number
---@return integer
function Framework.CurveSurface:GetFindWayPointLen(bx, by, bz, ex, ey, ez) end
--- The corners of a path from the node, valid until the next query, or nothing. An end that cannot be walked on is moved toward the node. The range is not used.
---@param node Host.SceneNode
---@param ex number
---@param ey number
---@param ez number
---@param targetRange? number
---@return Host.Vector3[]?
function Framework.CurveSurface:GetFindWayPointListNonAlloc(node, ex, ey, ez, targetRange) end
--- Steps back from the end, a unit at a time, to the first point of the mesh from which the way to the end is blocked.
---@param startPos Host.Vector3
---@param endPos Host.Vector3
---@return boolean
---@return Host.Vector3 newPos
function Framework.CurveSurface:GetNearestWalkbaleGridInLine(startPos, endPos) end
--- The top of the highest collider tagged "Ground" on the layer "SceneTrigger" there, or else the ground's height.
---@param x number
---@param z number
---@return number
function Framework.CurveSurface:GetPosYOnGround(x, z) end
--- Walks a distance in a direction, in up to ten legs. The points are valid until the next call.
---@param node Host.SceneNode
---@param dirX number
---@param dirZ number
---@param distance number
---@return Host.Vector3[]?
---@return integer count
function Framework.CurveSurface:GetWalkDirectionPath(node, dirX, dirZ, distance) end

--- Finds forbidden words in what players write, even with up to two other characters between their letters. Keywords must be given in half-width, simplified, lower-case form; the text may be in any.
---@class Framework.DirtyWordFilter
---@field SplitStr string Has no effect: keyword texts are always split into lines.
---@field ReplacementChar string
Framework.DirtyWordFilter = {}
--- Adds lines such as "車=车" to the table of simplified characters that all filters share.
---@param content string
function Framework.DirtyWordFilter.AddT2SChinese(content) end
---@param ta Host.Folio
function Framework.DirtyWordFilter.AddT2SChineseFolio(ta) end
--- Adds every line as a keyword.
---@param content string
function Framework.DirtyWordFilter:AddContent(content) end
---@param ta Host.Folio
function Framework.DirtyWordFilter:AddContentFolio(ta) end
---@param word string
function Framework.DirtyWordFilter:AddKey(word) end
--- Removes emoji and their like from the text, and answers whether the rest holds a keyword.
---@param word string
---@return boolean
---@return string word
function Framework.DirtyWordFilter:CheckWithoutFilter(word) end
--- Gives the text with its keywords masked, or no text when it holds none.
---@param word string
---@return boolean isMatched
---@return string? resultStr
function Framework.DirtyWordFilter:Filter(word) end
---@return Framework.DirtyWordFilter
function Framework.DirtyWordFilter.New() end

--- Why a file could not be downloaded. One that arrived with the wrong content has no such reason, and carries 0.
---@enum Framework.DownloadError
Framework.DownloadError = { NetworkDisconnect = 1, NotFound = 2, ServerMaintenance = 3, DiskFull = 4, Timeout = 5, Unknown = 6 }

--- Shows plain picture files in UI images, with one texture and one sprite for each file.
---@class Framework.DynImageCache
---@field Instance Framework.DynImageCache (static)
---@field Exists boolean (static)
Framework.DynImageCache = {}
--- The callback gets the picture's width and height when it is shown. The path that the image has already is ignored.
---@param image Host.Image
---@param iconUrl? string
---@param callback? fun(arg1: number, arg2: number)
---@param callbackTarget? table
function Framework.DynImageCache:SetImage(image, iconUrl, callback, callbackTarget) end
---@param image Host.Image
function Framework.DynImageCache:ClearImage(image) end
--- Lets go of the pictures that no image shows. The resource cache frees them at its next sweep.
function Framework.DynImageCache:ReleaseAllUnused() end

--- The kind of configuration server that the game asks.
---@enum Framework.EGameConfigUrlType
Framework.EGameConfigUrlType = { Dev = 0, ChinaTest = 1, China = 2, DevTest = 3 }

--- Writes one log file in the game's data folder, begun afresh, a whole line at a time.
---@class Framework.FileLogRecorder
---@field LogFilePath string
---@field supportMTR boolean Whether several threads write here. Lines are kept whole either way.
Framework.FileLogRecorder = {}
---@param fileName string
---@return Framework.FileLogRecorder
function Framework.FileLogRecorder.New(fileName) end
---@param msg? any
function Framework.FileLogRecorder:Log(msg) end
---@param msg? any
function Framework.FileLogRecorder:LogWarn(msg) end
---@param msg? any
function Framework.FileLogRecorder:LogError(msg) end
---@return string
function Framework.FileLogRecorder:GetContent() end

--- Knows where game files live, and turns a resource path into the place that it is read from.
---@class Framework.FileUtils
---@field DirectRootPath string (static)
---@field AssetRootInBundle string (static) What the name of every asset in a bundle begins with.
---@field LuaBundleRootDir string (static)
---@field LuaBytesRootDir string (static)
---@field LuaBytesExt string (static)
---@field ASSET_BUNDLE_EXTENSION string (static)
---@field Extension_Animator string (static)
---@field Extension_SkeletonData string (static)
---@field LuartScripts string (static)
---@field BootstrapScripts string (static)
---@field LuartScriptsBundle string (static)
---@field BootstrapScriptsBundle string (static)
---@field Extension_Texture string[] (static)
---@field Extension_Material string[] (static)
---@field Extension_SceneNode string[] (static)
---@field Extension_Text string[] (static)
---@field RawContentPath string (static) The folder of the packaged content of all platforms. Like every root, it ends with a slash.
---@field FILE_SYMBOL string (static) The prefix of the address of a file inside an application package.
---@field OUTER_FILE_SYMBOL string (static) The prefix that makes an address of a full path.
---@field PackageResRootPath string (static) The content that came with the game.
---@field LocalResRootPath string (static) The content that updates have installed.
---@field LocalTempResRootPath string (static) Where the hot update downloads to.
---@field LocalTempResRootPath2 string (static) Where group downloads go.
---@field RemoteResRootPath string? (static)
---@field Instance Framework.FileUtils (static)
---@field Exists boolean (static)
Framework.FileUtils = {}
--- Sets the roots. No folder is made.
function Framework.FileUtils:Init() end
--- Sets the address or folder whose platform folder the RemoteAssetBundle mode reads.
---@param remoteResRoot string
function Framework.FileUtils:SetRemoteResRootPath(remoteResRoot) end
---@param resPath string
function Framework.FileUtils:SetLocalNew(resPath) end
---@param resPath string
---@return boolean
function Framework.FileUtils:IsLocalNew(resPath) end
---@param resPath string
---@return string
function Framework.FileUtils:GetAssetNameInBundle(resPath) end
--- The path with forward slashes.
---@param path string
---@return string
function Framework.FileUtils:UnifyPath(path) end
--- The text from the last dot of the whole path on, or the empty text.
---@param file string
---@return string
function Framework.FileUtils:GetFileExtention(file) end
--- The class of asset that a file with this extension stands for, if it is one of the listed kinds.
---@param file string
---@return table?
function Framework.FileUtils:GetAssetTypeByExtension(file) end
--- The path or address that a resource of that ResourceType is read from in the current load mode.
---@param resPath string
---@param resType integer
---@return string
function Framework.FileUtils:FullPathForFile(resPath, resType) end
--- Makes the folder, with its parents, if it is missing.
---@param dir string
function Framework.FileUtils:CheckDirExists(dir) end
--- Makes the folder that the file would be in.
---@param file string
function Framework.FileUtils:CheckDirExistsForFile(file) end
--- Deletes the folder with everything in it, if it exists.
---@param dir string
function Framework.FileUtils:DeleteDir(dir) end
---@param file string
function Framework.FileUtils:DeleteFile(file) end
--- The size in bytes; 0 for a file that does not exist.
---@param fullPath string
---@return integer
function Framework.FileUtils:GetFileLength(fullPath) end
--- Replaces the file or adds to its end. A missing folder is made.
---@param bytes string
---@param fullPath string
---@param isAppend boolean
function Framework.FileUtils:WriteFile(bytes, fullPath, isAppend) end
--- Copies a folder with everything in it. A file that is there already is an error.
---@param srcDir string
---@param destDir string
function Framework.FileUtils:CopyDirectory(srcDir, destDir) end
--- Deletes every file under the folder, then the folder; a failure of that last step is only logged.
---@param dir string
function Framework.FileUtils:DeleteDirectory(dir) end

--- Numbers and texts in storage of a fixed size, with one position for reading and writing.
---@class Framework.FixedByteArray
---@field Buff string
---@field Length integer How many bytes are valid; it follows the last write.
---@field Postion integer Where the next read or write starts.
Framework.FixedByteArray = {}

--- Switches the fog.
---@class Framework.FogSetter
Framework.FogSetter = {}
--- Mode 0 is no fog; 1 is linear from the first distance to the second; 2 and 3 are exponential and exponential squared, with a density. A text that is no colour leaves the colour as it is.
---@param mode integer
---@param colorStr? string
---@param param1? number
---@param param2? number
function Framework.FogSetter.SetFog(mode, colorStr, param1, param2) end

--- The scripts' side of the hot update: one handler for each stage, and `DoNext` to go ahead or try again.
---@class Framework.GameUpdateHelper
---@field Instance Framework.GameUpdateHelper (static)
---@field Exists boolean (static)
Framework.GameUpdateHelper = {}
--- Sets the handler of a stage. A second one for the same stage is an error; clear the listeners first.
---@param eventTypeId Framework.HotUpdateEventType
---@param handler function
---@param handlerTarget? table
function Framework.GameUpdateHelper:AddListener(eventTypeId, handler, handlerTarget) end
function Framework.GameUpdateHelper:ClearListeners() end
--- Starts the download that was offered, or tries again what has failed.
function Framework.GameUpdateHelper:DoNext() end
--- Checks the content server for an update. A check that is under way is abandoned.
---@param domain string
---@param appCode string
---@param platform integer
---@param channel string
---@param versionCode integer
---@param packageName string
---@param channel2? string
---@param urlVer? integer
function Framework.GameUpdateHelper:StartUpdate(domain, appCode, platform, channel, versionCode, packageName, channel2, urlVer) end
--- Checks with the short form of the manifests' addresses.
---@param domain string
---@param appCode string
---@param platform integer
---@param channel string
function Framework.GameUpdateHelper:StartUpdate(domain, appCode, platform, channel) end
---@param versionManifestUrl string
---@param projectManifestUrl string
function Framework.GameUpdateHelper:StartUpdate(versionManifestUrl, projectManifestUrl) end
--- Only asks for the server's version, and calls the handler of the first or the second stage.
---@param domain string
---@param appCode string
---@param platform integer
---@param channel string
---@param versionCode integer
---@param packageName string
---@param urlVer? integer
function Framework.GameUpdateHelper:RequestRemoteVersion(domain, appCode, platform, channel, versionCode, packageName, urlVer) end

--- Brings the installed content up to the server's version, and reports each stage on the event bus.
---@class Framework.GameUpdateMgr
---@field Instance Framework.GameUpdateMgr (static)
---@field Exists boolean (static)
Framework.GameUpdateMgr = {}
--- The domain with "http://" before it, unless it is empty or names a scheme.
---@param domain string
---@return string
function Framework.GameUpdateMgr.GetProtocolDomain(domain) end
--- Makes this check's download use the manifest's backup address.
function Framework.GameUpdateMgr:SetDownloadFromSourceResServer() end
---@param domain string
---@param appCode string
---@param platform integer
---@param channel string
---@param versionCode integer
---@param packageName string
---@param channel2? string
---@param urlVer? integer
function Framework.GameUpdateMgr:CheckUpdate(domain, appCode, platform, channel, versionCode, packageName, channel2, urlVer) end
---@param domain string
---@param appCode string
---@param platform integer
---@param channel string
function Framework.GameUpdateMgr:CheckUpdate(domain, appCode, platform, channel) end
---@param versionManifestUrl string
---@param projectManifestUrl string
function Framework.GameUpdateMgr:CheckUpdate(versionManifestUrl, projectManifestUrl) end
--- Only asks for the server's version; no event is raised.
---@param failedCb? fun(obj: string)
---@param finishCb? fun(obj: Framework.HotUpdate.ResponseVersionManifestData)
---@param domain string
---@param appCode string
---@param platform integer
---@param channel string
---@param versionCode integer
---@param packageName string
---@param urlVer? integer
function Framework.GameUpdateMgr:RequestRemoteVersion(failedCb, finishCb, domain, appCode, platform, channel, versionCode, packageName, urlVer) end
--- Fetches the version manifest of the last check again.
---@param failedCb? fun(obj: string)
---@param finishCb? fun(obj: Framework.HotUpdate.ResponseVersionManifestData)
---@param callbackTarget? table
function Framework.GameUpdateMgr:RequestRemoteVersionCode(failedCb, finishCb, callbackTarget) end

--- Small geometry: tolerant comparisons, angles in degrees, and the sizes of views and panes.
---@class Framework.GeometryUtil
---@field epsilon number (static)
Framework.GeometryUtil = {}
--- Finds the point of a pane's plane that shows over a point of the world, shifted by some pixels.
---@param worldPosition Host.Vector3
---@param worldCamera Host.Camera
---@param planeOfUI Host.Pane
---@param uiCamera? Host.Camera
---@param screenOffset Host.Vector3
---@return boolean
---@return Host.Vector3 uiPoint
function Framework.GeometryUtil.WorldTo2DCameraPoint(worldPosition, worldCamera, planeOfUI, uiCamera, screenOffset) end
---@param point Host.Vector2
---@param canvas Host.Canvas
---@param rect Host.Pane
---@param camera? Host.Camera
---@return boolean
function Framework.GeometryUtil.RectContainsScreenPoint(point, canvas, rect, camera) end
--- Where the pane's pivot is in the canvas's own space.
---@param rect Host.Pane
---@param canvas Host.Canvas
---@return Host.Vector2
function Framework.GeometryUtil.LocalToCanvasPos(rect, canvas) end
--- Where the pane's pivot is on the screen.
---@param rect Host.Pane
---@param canvas Host.Canvas
---@return Host.Vector2
function Framework.GeometryUtil.LocalToScreenPos(rect, canvas) end
--- A screen point in the pane's own space.
---@param screenPos Host.Vector2
---@param rect Host.Pane
---@param uiCamera? Host.Camera
---@return Host.Vector2
function Framework.GeometryUtil.ScreenToLocalPos(screenPos, rect, uiCamera) end
--- The rectangle, in a pane's space, from where the box's lowest corner shows to where its highest does.
---@param bc Host.BoxCollider
---@param mainCamera Host.Camera
---@param rt Host.Pane
---@param uiCamera? Host.Camera
---@return Host.Rect
function Framework.GeometryUtil.GetBoxColliderRectInCanvas(bc, mainCamera, rt, uiCamera) end
--- Whether the two differ by less than 0.01.
---@param f1 number
---@param f2 number
---@return boolean
function Framework.GeometryUtil.IsFloatEqual(f1, f2) end
---@param pos1 Host.Vector3
---@param pos2 Host.Vector3
---@return boolean
function Framework.GeometryUtil.IsPosEqual(pos1, pos2) end
--- The difference, wrapped into 0 to 360.
---@param subtractor number
---@param subtrahend number
---@return number
function Framework.GeometryUtil.SubstractAngle(subtractor, subtrahend) end
--- The sum, wrapped into 0 to 360.
---@param a number
---@param b number
---@return number
function Framework.GeometryUtil.AddAngle(a, b) end
--- How steep the way between two points is in the x-y plane, from 0 to 90.
---@param from Host.Vector3
---@param to Host.Vector3
---@return number
function Framework.GeometryUtil.CalculateAngleOfXAxis(from, to) end
---@param a Host.Vector3
---@param b Host.Vector3
---@param c Host.Vector3
---@return Host.Vector3
function Framework.GeometryUtil.GetSurfaceNormalVec(a, b, c) end
---@param corners Host.Vector3[]
---@return Host.Vector3
function Framework.GeometryUtil.GetSurfaceNormalVec(corners) end
--- A copy with x (direction 0) or y (1) replaced.
---@param vector2 Host.Vector2
---@param direction integer
---@param newValue number
---@return Host.Vector2
function Framework.GeometryUtil.ChangeVector2(vector2, direction, newValue) end
---@param vector3 Host.Vector3
---@param direction integer
---@param newValue number
---@return Host.Vector3
function Framework.GeometryUtil.ChangeVector3(vector3, direction, newValue) end
--- The height of what the camera sees at that distance.
---@param z number
---@param camera Host.Camera
---@return number
function Framework.GeometryUtil.GetViewHeight(z, camera) end
--- The width of what the camera sees at that distance.
---@param z number
---@param camera Host.Camera
---@return number
function Framework.GeometryUtil.GetViewWith(z, camera) end
--- The point under a screen point that is as far in front of the camera as the reference is.
---@param screenPos Host.Vector2
---@param worldCamera Host.Camera
---@param refGOWorldPos Host.Vector3
---@return Host.Vector3
function Framework.GeometryUtil.ScreenTo3DWorldPoint(screenPos, worldCamera, refGOWorldPos) end
---@param pane Host.Pane
---@return number
function Framework.GeometryUtil.GetWidth(pane) end
---@param pane Host.Pane
---@return number
function Framework.GeometryUtil.GetHeight(pane) end
--- The width for axis 0, the height for axis 1, and 0 for any other.
---@param pane Host.Pane
---@param axis integer
---@return number
function Framework.GeometryUtil.GetSize(pane, axis) end
---@param pane Host.Pane
---@return Host.Vector2
function Framework.GeometryUtil.GetSize(pane) end
---@param pane Host.Pane
---@param width number
function Framework.GeometryUtil.SetWidth(pane, width) end
---@param pane Host.Pane
---@param height number
function Framework.GeometryUtil.SetHeight(pane, height) end
--- Resizes along an axis, keeping the anchors.
---@param pane Host.Pane
---@param axis integer
---@param sizeValue number
function Framework.GeometryUtil.SetSize(pane, axis, sizeValue) end
---@param pane Host.Pane
---@param pos number
function Framework.GeometryUtil.SetAnchorPosX(pane, pos) end
---@param pane Host.Pane
---@param pos number
function Framework.GeometryUtil.SetAnchorPosY(pane, pos) end

--- A version such as "1.2.3": major, minor and revision.
---@class Framework.HotUpdate.BaseVersionData
---@field Version string? Parts after the third are ignored; no text is 0.0.0.
---@field Major integer
---@field Minor integer
---@field Revision integer
Framework.HotUpdate.BaseVersionData = {}

--- The project manifest: where a new package is offered, and the content files of the current version.
---@class Framework.HotUpdate.ResponseProjectManifestData
---@field appUrl string?
---@field packageUrl string? The address that the files are under.
---@field packageUrl_backup string?
---@field version string?
---@field versionName string?
Framework.HotUpdate.ResponseProjectManifestData = {}

--- The version manifest: the server's version, and settings for the scripts. The "version" files have this form too.
---@class Framework.HotUpdate.ResponseVersionManifestData
---@field version string?
---@field zoneId integer
---@field review boolean
---@field loginUrl string?
---@field force integer
---@field loginUrlBak string?
Framework.HotUpdate.ResponseVersionManifestData = {}
---@return Framework.HotUpdate.ResponseVersionManifestData
function Framework.HotUpdate.ResponseVersionManifestData.New() end

--- The stages of a hot update. The numbers are their ids on the event bus.
---@enum Framework.HotUpdateEventType
Framework.HotUpdateEventType = { RequestRemoteVersionFail = 1, RequestRemoteVersionSuccess = 2, RequestRemoteProjectManifestFail = 3, RequestRemoteProjectManifestSuccess = 4, NeedPackageUpdate = 5, StartHotUpdateNotify = 6, HotUpdateDownloadProgress = 7, HotUpdateDownloadFail = 8, HotUpdateAllDownloadSuccess = 9, StartUnzipNotify = 10, DiskSpaceInsufficient = 11, UnzipProgress = 12, UnzipFail = 13, UnzipSuccess = 14, HotUpdateComplete = 15, UnzipFileNotify = 16, Max = 100 }

--- Sends single HTTP requests and reports how each ended.
---@class Framework.HttpConnnection : Host.SceneScript
---@field Instance Framework.HttpConnnection? (static)
---@field Exists boolean (static)
Framework.HttpConnnection = {}
--- Posts the form, or makes a GET without one. The time-out is in seconds of game time.
---@param url string
---@param form? Host.WebForm
---@param callback? fun(isSuccess: boolean, msg: string)
---@param timeout number
function Framework.HttpConnnection:RequestWithForm(url, form, callback, timeout) end

--- Shows a background that is stored as a plain picture file, and sets how its texture wraps.
---@class Framework.ImageBigBG : Host.SceneScript
---@field bgUrl string? The resource path that is shown or being loaded.
---@field image Host.Image? The node's UI image, if it has one.
Framework.ImageBigBG = {}
---@param node Host.SceneNode
---@return Framework.ImageBigBG
function Framework.ImageBigBG.Get(node) end
---@param container Host.SceneNode
---@param offspringPath string
---@return Framework.ImageBigBG?
function Framework.ImageBigBG.GetFrom(container, offspringPath) end
--- For this picture and later ones. Every image that shows the same file shares its texture.
---@param mode Host.TextureWrap
function Framework.ImageBigBG:SetWrapMode(mode) end
--- The callback gets the picture's width and height when it is shown. The current path is ignored.
---@param url? string
---@param onBGLoaded? function
---@param onBGLoadedTarget? table
function Framework.ImageBigBG:SetImage(url, onBGLoaded, onBGLoadedTarget) end
--- Lets go of the picture, and of a callback that still waits for it.
function Framework.ImageBigBG:ClearImage() end

--- Shows an icon that is stored as a plain picture file.
---@class Framework.ImageDynIcon : Host.SceneScript
---@field bgUrl string? The resource path that is shown or being loaded.
---@field image Host.Image? The node's UI image, if it has one.
Framework.ImageDynIcon = {}
---@param node Host.SceneNode
---@return Framework.ImageDynIcon
function Framework.ImageDynIcon.Get(node) end
---@param container Host.SceneNode
---@param offspringPath string
---@return Framework.ImageDynIcon?
function Framework.ImageDynIcon.GetFrom(container, offspringPath) end
--- The callback gets the picture's width and height when it is shown. The current path is ignored.
---@param url? string
---@param onBGLoaded? function
---@param onBGLoadedTarget? table
function Framework.ImageDynIcon:SetImage(url, onBGLoaded, onBGLoadedTarget) end
--- Lets go of the picture, and of a callback that still waits for it.
function Framework.ImageDynIcon:ClearImage() end

--- Layer masks, in which bit n stands for layer n.
---@class Framework.LayerUtil
Framework.LayerUtil = {}
---@param ... string
---@return integer
function Framework.LayerUtil.GetLayerMask(...) end
---@param ... integer
---@return integer
function Framework.LayerUtil.GetLayerMask(...) end
---@param ... integer
---@return integer
function Framework.LayerUtil.GetLayerMaskUnion(...) end
---@param name string
---@return integer
function Framework.LayerUtil.NameToLayer(name) end

--- Small settings that are kept between runs. They are written by `Save`, and at the quit.
---@class Framework.LocalStorage
---@field Instance Framework.LocalStorage (static)
---@field Exists boolean (static)
Framework.LocalStorage = {}
---@param key string
---@param defValue? string
---@return string?
function Framework.LocalStorage:GetString(key, defValue) end
---@param key string
---@param value? string
function Framework.LocalStorage:SetString(key, value) end
---@param key string
---@param defValue? integer
---@return integer
function Framework.LocalStorage:GetInt(key, defValue) end
---@param key string
---@param value integer
function Framework.LocalStorage:SetInt(key, value) end
---@param key string
---@param defValue? number
---@return number
function Framework.LocalStorage:GetFloat(key, defValue) end
---@param key string
---@param value number
function Framework.LocalStorage:SetFloat(key, value) end
---@param key string
---@return boolean
function Framework.LocalStorage:HasKey(key) end
---@param key string
function Framework.LocalStorage:DeleteKey(key) end
--- Removes every key, those of the framework too.
function Framework.LocalStorage:DeleteAllLocalData() end
function Framework.LocalStorage:Save() end

--- A developer's aid: fetches an archive of scripts from the server that game.json names as "scriptServer". The archive is left as it came. The callback gets its table, or nil, whether the download has worked or not.
---@class Framework.LuaCodeDownloadMgr
---@field OutLuaBundlePath string
---@field Instance Framework.LuaCodeDownloadMgr (static)
---@field Exists boolean (static)
Framework.LuaCodeDownloadMgr = {}
--- Deletes all downloaded content, and fetches "luafile.zip" into the local root.
---@param luaFunction? function
---@param luaTable? table
function Framework.LuaCodeDownloadMgr:BeginDownloadLuaFile(luaFunction, luaTable) end
--- Empties the bundle folder, and fetches "luabundle.zip" into it.
---@param luaFunction? function
---@param luaTable? table
function Framework.LuaCodeDownloadMgr:BeginDownloadLuaBundle(luaFunction, luaTable) end

--- Holds a node's named script objects, one for each class, and passes the node's callbacks and every frame on to them.
---@class Framework.LuaComponentContainer : Host.SceneScript
---@field compNames string[] The entries' names, in the order they were added.
---@field IsInitInvoked boolean
Framework.LuaComponentContainer = {}
--- The node's object of the class, made with the class's New if there is none yet.
---@param node Host.SceneNode
---@param tableClass table
---@return table?
function Framework.LuaComponentContainer.Add(node, tableClass) end
--- The node's container, added if it has none.
---@param node Host.SceneNode
---@return Framework.LuaComponentContainer
function Framework.LuaComponentContainer.Get(node) end
---@param node Host.SceneNode
---@param tableClass table
---@return table?
function Framework.LuaComponentContainer.Get(node, tableClass) end
---@param node Host.SceneNode
---@param tableClass table
function Framework.LuaComponentContainer.Remove(node, tableClass) end
--- The first object that is of the class or derives from it.
---@param tableClass table
---@return table?
function Framework.LuaComponentContainer:GetLuaComponent(tableClass) end
---@param tableClass table
---@return string?
function Framework.LuaComponentContainer:GetLuaComponentName(tableClass) end
--- Attaches an object without calling it. A name that is taken is refused.
---@param compName string
---@param compTarget table
---@return Framework.LuaComponentContainer.LuaComponentEntry?
function Framework.LuaComponentContainer:AddEntry(compName, compTarget) end
---@param compName string
function Framework.LuaComponentContainer:RemoveEntry(compName) end

--- One script object of a container, with its functions as they were when it was attached.
---@class Framework.LuaComponentContainer.LuaComponentEntry
---@field container Framework.LuaComponentContainer
---@field compName string?
---@field compTarget table?
Framework.LuaComponentContainer.LuaComponentEntry = {}

--- A walk map without bounds that lists its walkable cells, as a map file does.
---@class Framework.MapData
---@field gridWidth number The sizes in the file. They do not bound the map.
---@field gridHeight number The sizes in the file. They do not bound the map.
Framework.MapData = {}
function Framework.MapData:Clear() end
---@param gridX integer
---@param gridY integer
---@return boolean
function Framework.MapData:IsWalkable(gridX, gridY) end
---@param gridX integer
---@param gridY integer
function Framework.MapData:SetWalkable(gridX, gridY) end
--- The map as a file.
---@return Framework.ByteArray
function Framework.MapData:Encode() end
--- Adds the cells of a file to the map, and takes its sizes. A file that is cut short is an error, and changes nothing.
---@param bytes string
function Framework.MapData:Decode(bytes) end
--- Loads a map file through the resource cache, and tells the function whether that has worked.
---@param path string
---@param handler? function
---@param handlerTarget? table
function Framework.MapData:Load(path, handler, handlerTarget) end
---@return Framework.MapData
function Framework.MapData.New() end

--- Calls the native side by class and method name, and hands its messages to a script. An unknown class or method is an error, in the Default forms too: their default is for a platform that has no native side, and this one has.
---@class Framework.NativeMgr : Host.SceneScript
---@field Instance Framework.NativeMgr? (static)
---@field Exists boolean (static)
Framework.NativeMgr = {}
---@param clazz string
---@param method string
---@param param? string
function Framework.NativeMgr:CallStatic(clazz, method, param) end
---@param clazz string
---@param method string
---@param param? string
---@return string?
function Framework.NativeMgr:CallStaticString(clazz, method, param) end
---@param clazz string
---@param method string
---@param param? string
---@return integer
function Framework.NativeMgr:CallStaticInt(clazz, method, param) end
---@param clazz string
---@param method string
---@param param? string
---@return boolean
function Framework.NativeMgr:CallStaticBool(clazz, method, param) end
---@param clazz string
---@param method string
---@param param? string
---@return integer
function Framework.NativeMgr:CallStaticLong(clazz, method, param) end
---@param clazz string
---@param method string
---@param param? string
---@return number
function Framework.NativeMgr:CallStaticFloat(clazz, method, param) end
---@param clazz string
---@param method string
---@param param? string
---@param defaultValue? string
---@return string?
function Framework.NativeMgr:CallStaticStringDefault(clazz, method, param, defaultValue) end
---@param clazz string
---@param method string
---@param param? string
---@param defaultValue integer
---@return integer
function Framework.NativeMgr:CallStaticIntDefault(clazz, method, param, defaultValue) end
---@param clazz string
---@param method string
---@param param? string
---@param defaultValue boolean
---@return boolean
function Framework.NativeMgr:CallStaticBoolDefault(clazz, method, param, defaultValue) end
---@param clazz string
---@param method string
---@param param? string
---@param defaultValue integer
---@return integer
function Framework.NativeMgr:CallStaticLongDefault(clazz, method, param, defaultValue) end
---@param clazz string
---@param method string
---@param param? string
---@param defaultValue number
---@return number
function Framework.NativeMgr:CallStaticFloatDefault(clazz, method, param, defaultValue) end
--- Sets the function that gets the native side's messages.
---@param handler? function
---@param handlerTarget? table
function Framework.NativeMgr:SetCallback(handler, handlerTarget) end
--- Where the native side's messages arrive. Without a callback they are dropped.
---@param message string
function Framework.NativeMgr:HandleNative(message) end

--- The names of the platforms, and the one whose content this build uses.
---@class Framework.OSDef
---@field Win32 string (static)
---@field Mac string (static)
---@field WebPlayer string (static)
---@field Android string (static)
---@field IOS string (static)
---@field isEditor boolean (static) Whether the game runs from its loose files.
---@field RunOS string (static) The platform folder in every content path.
Framework.OSDef = {}

--- Outlines the blocked cells of a pet home's grid in the editor, around its own node.
---@class Framework.PetHomeSceneDebuger : Host.SceneScript
Framework.PetHomeSceneDebuger = {}
---@param node? Host.SceneNode
---@return Framework.PetHomeSceneDebuger?
function Framework.PetHomeSceneDebuger.Get(node) end
---@param walkData Framework.SceneWalkData
function Framework.PetHomeSceneDebuger:SetWalkData(walkData) end

--- The handle of one loaded file. The cache makes it and is the only one to destroy it; whoever keeps it counts itself with Retain and Release.
---@class Framework.Resource
---@field MAX_TRY_COUNT integer (static) How often the direct loader looks again for a file that it did not find.
---@field NeedPreLoad boolean Whether the bundle's only asset is loaded before the handle completes.
---@field ResPath string
---@field ResType integer A ResourceType.
---@field TryLoadCount integer
---@field assetBundle Host.Bundle?
---@field AssetObject Host.HostObject? The texture or audio clip of such a handle; for a bundle, the main asset once it has been stored.
---@field DirectObject Host.HostObject? What the Direct mode has loaded.
---@field bytesUnloaded boolean False for a bundle that more assets may yet be read from.
---@field IsDone boolean Whether loading has ended, well or badly.
---@field ErrorText string?
---@field IsSuccess boolean
---@field IsDestroy boolean
---@field RefCount integer The number of holders, the cache among them.
Framework.Resource = {}
--- The asset named like the resource path, or else the first.
---@return Host.HostObject?
function Framework.Resource:GetMainAsset() end
--- An asset by its resource path, or the main one. A handle that has stored an asset always answers that.
---@param assetName? string
---@param assetType? table
---@return Host.HostObject?
function Framework.Resource:GetAsset(assetName, assetType) end
---@return Host.HostObject[]?
function Framework.Resource:GetAllAssets() end
---@param bundle? Host.Bundle
function Framework.Resource:SetAssetBundle(bundle) end
---@param bytes? string
function Framework.Resource:SetBytes(bytes) end
---@param text? string
function Framework.Resource:SetText(text) end
---@param texture? Host.Texture2D
function Framework.Resource:SetTexture(texture) end
---@param asset? Host.HostObject
function Framework.Resource:SetDirectAsset(asset) end
--- Stores the part of a finished request that fits the handle's type.
---@param request Host.WebRequest
function Framework.Resource:SetWWWAsset(request) end
--- The content of a TEXT handle that has loaded.
---@return string?
function Framework.Resource:GetText() end
--- The content of a BYTES handle that has loaded.
---@return string?
function Framework.Resource:GetBytes() end
--- Keeps the handles of the bundles that this one needs, and retains each until this one is destroyed.
---@param dependencies? Framework.Resource[]
function Framework.Resource:SetDependencies(dependencies) end
---@return Framework.Resource[]
function Framework.Resource:GetDependencies() end
---@param depenPath string
---@return Framework.Resource?
function Framework.Resource:GetDependencies(depenPath) end
--- Notes that nothing more will be read from the bundle. It stays loaded.
function Framework.Resource:UnloadBinaryBytes() end
--- Frees the content, with every asset of a bundle. Ask the cache to do it, so that it forgets the handle too.
function Framework.Resource:Destroy() end
---@return Framework.Resource
function Framework.Resource.New() end
function Framework.Resource:Retain() end
function Framework.Resource:Release() end

--- The registry through which every game file is loaded: one handle for each resource path. A handle stays until it is destroyed, or until DestroyUnusedResources finds that nobody has retained it.
---@class Framework.ResourceCache
---@field resLoadMode Framework.ResourceLoadMode
---@field isLuaBundle boolean Whether scripts are read from the registered bundles, not from folders.
---@field EngineCachingExpirationDelayInSecs integer
---@field EngineCachingExpirationDelayInMinutes integer
---@field EngineCachingExpirationDelayInHours integer
---@field EngineCachingExpirationDelayInDays integer
---@field EngineCachingMaximumStorageSpaceInMb integer
---@field EngineCachingUnusedSpaceInMb integer
---@field EngineCachingUsedSpaceInMb integer
---@field EngineCachingSpacePath string
---@field Instance Framework.ResourceCache (static)
---@field Exists boolean (static)
Framework.ResourceCache = {}
--- Fixes the load mode and puts its loaders on the node. The start-up calls it.
---@param hostNode Host.SceneNode
---@param loadMode Framework.ResourceLoadMode
---@param supportEngineCachingSystem boolean
function Framework.ResourceCache:Init(hostNode, loadMode, supportEngineCachingSystem) end
---@param resPath? string
---@param onComplete? fun(res: Framework.Resource)
---@param resType integer
---@param needPreloadAsset boolean
---@return Framework.Resource?
function Framework.ResourceCache:GetResource(resPath, onComplete, resType, needPreloadAsset) end
---@param resPath? string
---@param luaHandler? function
---@param luaHandlerTarget? table
---@param resType integer
---@param needPreloadAsset boolean
---@return Framework.Resource?
function Framework.ResourceCache:GetResource(resPath, luaHandler, luaHandlerTarget, resType, needPreloadAsset) end
--- The handle of a path, which starts to load if it is new. The callbacks get it when it is done, at once if it is already. No reference is taken for the caller.
---@param resPath? string
---@param onComplete? fun(res: Framework.Resource)
---@param luaHandler? function
---@param luaHandlerTarget? table
---@param resType integer
---@param needPreloadAsset boolean
---@return Framework.Resource?
function Framework.ResourceCache:GetResource(resPath, onComplete, luaHandler, luaHandlerTarget, resType, needPreloadAsset) end
---@param resPath string
---@return Framework.Resource?
function Framework.ResourceCache:GetResourceNoLoadIfNotExists(resPath) end
--- Loads an asset of a finished handle in the background; without a name, the main one. A failure gives nil.
---@param res Framework.Resource
---@param callback? fun(obj: Host.HostObject?)
---@param assetName? string
---@param assetType? table
function Framework.ResourceCache:GetAssetAsync(res, callback, assetName, assetType) end
--- Loads the list of the bundles' dependencies, which is "manifest" in a packed game, and reports whether it could.
---@param path string
---@param luaHandler? function
---@param luaTarget? table
function Framework.ResourceCache:LoadMainManifest(path, luaHandler, luaTarget) end
--- Lets require read from a bundle of scripts: "framework" or "logic". Retain its handle, so that it stays.
---@param bundleName string
---@param bundle Host.Bundle
function Framework.ResourceCache:AddLuaBundle(bundleName, bundle) end
--- Withdraws the latest waiting request for the path that has this function and table.
---@param resPath string
---@param luaHandler function
---@param luaTarget? table
function Framework.ResourceCache:RemoveListener(resPath, luaHandler, luaTarget) end
--- For the loaders: tells the listeners, and drops a failed handle so that the next request tries again.
---@param res Framework.Resource
---@param isSuccess boolean
function Framework.ResourceCache:OnResourceDone(res, isSuccess) end
---@param resPath string
function Framework.ResourceCache:DestroyResource(resPath) end
--- Refuses a handle that someone has retained. One that is being read only loses its listeners.
---@param res Framework.Resource
function Framework.ResourceCache:DestroyResource(res) end
--- Destroys every handle that only the cache holds, then the assets that nothing uses any more.
function Framework.ResourceCache:DestroyUnusedResources() end
---@param enabled boolean
function Framework.ResourceCache:EnableEngineCachingCompression(enabled) end
--- Writes every handle with its count into the resource log, under a scene's name if one is given.
---@param sceneName? string
function Framework.ResourceCache:Dump(sceneName) end
--- Writes the handles whose path contains the pattern, taken in lower case, into the resource log.
---@param pattern? string
function Framework.ResourceCache:DumpWithPattern(pattern) end

--- Where the game's files come from.
---@enum Framework.ResourceLoadMode
Framework.ResourceLoadMode = { Direct = 0, AssetBundle = 1, RemoteAssetBundle = 2 }

--- The kinds of file that a resource handle can hold.
---@class Framework.ResourceType
---@field ASSET_BUNDLE integer (static) A bundle; in the Direct mode, the loose files that it would be made of.
---@field BYTES integer (static)
---@field TEXT integer (static)
---@field TEXTURE integer (static)
---@field AUDIO_CLIP integer (static)
Framework.ResourceType = {}

--- Outlines the blocked cells of a room's live layer in the editor, while it is enabled.
---@class Framework.RoomSceneDebuger : Host.SceneScript
Framework.RoomSceneDebuger = {}
---@param node? Host.SceneNode
---@return Framework.RoomSceneDebuger?
function Framework.RoomSceneDebuger.Get(node) end
---@param walkData Framework.RoomWalkData
function Framework.RoomSceneDebuger:SetWalkData(walkData) end

--- The floor of a room: diamond cells whose half-steps are the width and the height. Walking reads a live layer, which `init` copies from the stored one and scripts then edit.
---@class Framework.RoomWalkData : Framework.SceneWalkData
---@field offsetX number
---@field offsetY number
---@field tempWalkData string The live layer.
Framework.RoomWalkData = {}
--- Makes the stored layer; call `init` afterwards.
---@param gridWidth integer
---@param gridHeight integer
---@param offsetX number
---@param offsetY number
function Framework.RoomWalkData:SetMap(gridWidth, gridHeight, offsetX, offsetY) end
--- Makes a grid of that many cells, all walkable.
---@param gridWidth integer
---@param gridHeight integer
function Framework.RoomWalkData:SetMap(gridWidth, gridHeight) end
--- Whether the cell is walkable as it was authored.
---@param gridX integer
---@param gridY integer
---@return boolean
function Framework.RoomWalkData:isStorageWalkable(gridX, gridY) end
---@param gridX integer
---@param gridY integer
---@param walkable boolean
function Framework.RoomWalkData:setTempWalkable(gridX, gridY, walkable) end
--- Blocks every cell of the live layer.
function Framework.RoomWalkData:resetTempWalkable() end
---@return Framework.RoomWalkData
function Framework.RoomWalkData.New() end

--- Outlines the blocked cells of a scene's grid in the editor, while it is enabled.
---@class Framework.SceneDebuger : Host.SceneScript
Framework.SceneDebuger = {}
---@param node? Host.SceneNode
---@return Framework.SceneDebuger?
function Framework.SceneDebuger.Get(node) end
--- Outlines a rectangle of the x-y plane for this frame.
---@param rect Host.Rect
---@param color Host.Color
function Framework.SceneDebuger.DrawRect(rect, color) end
---@param walkData Framework.SceneWalkData
function Framework.SceneDebuger:SetWalkData(walkData) end

--- Makes, moves, finds and destroys scene nodes. A destroyed object counts as no object.
---@class Framework.SceneNodeUtil
Framework.SceneNodeUtil = {}
--- Copies a node with its descendants, as a new root.
---@param template Host.SceneNode
---@param name? string
---@return Host.SceneNode
function Framework.SceneNodeUtil.Clone(template, name) end
--- Moves the child under the parent, keeping its local position, rotation and scale.
---@param parent Host.SceneNode
---@param child Host.SceneNode
---@param childName? string
---@return Host.SceneNode
function Framework.SceneNodeUtil.AddChildToParent(parent, child, childName) end
---@param parent Host.SceneNode
---@param childName? string
---@return Host.SceneNode
function Framework.SceneNodeUtil.AddNewChildToParent(parent, childName) end
---@param parent Host.SceneNode
---@param template Host.SceneNode
---@param childName? string
---@return Host.SceneNode
function Framework.SceneNodeUtil.AddTemplateChildToParent(parent, template, childName) end
--- Destroys every child. The node has none from now on, though they go later.
---@param node Host.SceneNode
function Framework.SceneNodeUtil.ClearChildren(node) end
--- Destroys an object with this frame. A UI node leaves its parent and goes inactive now, and is destroyed 0.3 s later.
---@param obj? Host.HostObject
function Framework.SceneNodeUtil.Destroy(obj) end
--- Puts the node at its parent's origin, unturned and unscaled.
---@param sceneNode Host.SceneNode
function Framework.SceneNodeUtil.Reset(sceneNode) end
--- The node's component of that type, added if it has none; nothing for no node.
---@param sceneNode? Host.SceneNode
---@param t table
---@return Host.Component?
function Framework.SceneNodeUtil.AddComponentOnce(sceneNode, t) end
--- The first direct child of that name.
---@param root? Host.SceneNode
---@param name? string
---@return Host.SceneNode?
function Framework.SceneNodeUtil.FindChild(root, name) end
--- The descendant at a path of names joined by "/".
---@param root? Host.SceneNode
---@param name? string
---@return Host.SceneNode?
function Framework.SceneNodeUtil.FindOffspring(root, name) end
---@param root? Host.SceneNode
---@param type table
---@param name? string
---@return Host.Component?
function Framework.SceneNodeUtil.FindOffspringComponent(root, type, name) end
---@param root? Host.SceneNode
---@param layer integer
function Framework.SceneNodeUtil.SetLayerRecursively(root, layer) end
---@param root Host.SceneNode
---@param tag string
function Framework.SceneNodeUtil.SetTagRecursively(root, tag) end
---@param root Host.SceneNode
---@return Host.SceneNode[]
function Framework.SceneNodeUtil.GetChildren(root) end
--- Switches every renderer on the node and below it, inactive ones included.
---@param node Host.SceneNode
---@param isVisible boolean
function Framework.SceneNodeUtil.SetVisible(node, isVisible) end
--- Colours every renderer on the node and below it. Each gets a material of its own.
---@param node Host.SceneNode
---@param color Host.Color
function Framework.SceneNodeUtil.SetRendererMaterialColor(node, color) end
--- Kills, or completes, the tweens of the node's transform, and of its active renderers and their materials.
---@param node Host.SceneNode
---@param complete? boolean
function Framework.SceneNodeUtil.ClearAllTween(node, complete) end

--- Gives the shaders and the fog the colours of an hour of the day, or of the weather.
---@class Framework.SceneTimeController
---@field setting Framework.SceneTimeSetting?
---@field time number The hour.
---@field Instance Framework.SceneTimeController (static)
---@field Exists boolean (static)
Framework.SceneTimeController = {}
--- Sets the hour. With a tween, the night colour takes five seconds to come from the last weather colour.
---@param time number
---@param needTween? boolean
function Framework.SceneTimeController:SetTime(time, needTween) end
--- Holds the night colour at this one, whatever the hour.
---@param colorStr string
function Framework.SceneTimeController:SetWeatherColor(colorStr) end
--- Fades from the weather colour back to that of the hour.
function Framework.SceneTimeController:ClearWeatherColor() end

--- How a scene looks over one day, from midnight at 0 to midnight at 1.
---@class Framework.SceneTimeSetting : Host.SceneScript
---@field time number An hour for the scene's own use; the controller does not read it.
---@field color Host.Gradient The night colour, which tints the scenery.
---@field fogColor Host.Gradient
---@field texLerp Host.Curve The blend from the day's textures to the night's.
Framework.SceneTimeSetting = {}

--- The walkable ground of a scene: square cells, one bit each, over a rectangle around the origin.
---@class Framework.SceneWalkData : Host.HostObject
---@field width number The extent in world units.
---@field height number The extent in world units.
---@field walkData string One bit for each cell, row by row from the lowest bit; a set bit is a blocked cell.
---@field gridWidth integer
---@field gridHeight integer
---@field gridPerUnit integer
Framework.SceneWalkData = {}
--- Prepares the grid for use. A square grid is ready as it is.
function Framework.SceneWalkData:init() end
--- Makes a grid of that many cells, all walkable.
---@param gridWidth integer
---@param gridHeight integer
function Framework.SceneWalkData:SetMap(gridWidth, gridHeight) end
--- A cell outside the grid is blocked.
---@param gridX integer
---@param gridY integer
---@return boolean
function Framework.SceneWalkData:IsWalkable(gridX, gridY) end
---@param gridX integer
---@param gridY integer
function Framework.SceneWalkData:SetWalkable(gridX, gridY) end
---@param gridX integer
---@param gridY integer
function Framework.SceneWalkData:SetNotWalkable(gridX, gridY) end
--- The centre of a cell.
---@param gridX integer
---@param gridY integer
---@return number posX
---@return number posY
function Framework.SceneWalkData:GetWorldPos(gridX, gridY) end
---@param posX number
---@param posY number
---@return integer gridX
---@return integer gridY
function Framework.SceneWalkData:GetGridXY(posX, posY) end
--- How many cells a distance covers.
---@param distance number
---@return integer
function Framework.SceneWalkData:Dis2GridNum(distance) end
---@param x number
---@param y number
---@return boolean
function Framework.SceneWalkData:IsWorldPosWalkable(x, y) end
--- Whether the straight line between two world positions is walkable.
---@param startX number
---@param startY number
---@param endX number
---@param endY number
---@return boolean
function Framework.SceneWalkData:IsDirectWalkable(startX, startY, endX, endY) end
--- The farthest point that a straight walk toward the end reaches, turning aside if it cannot start.
---@param startX number
---@param startY number
---@param endX number
---@param endY number
---@return boolean
---@return number newX
---@return number newY
function Framework.SceneWalkData:GetNearestWalkable(startX, startY, endX, endY) end
--- Walks a distance in a direction, in up to five legs. The points are valid until the next call on any grid.
---@param startX number
---@param startY number
---@param dirX number
---@param dirY number
---@param distance number
---@return Host.Vector2[]?
---@return integer count
function Framework.SceneWalkData:GetWalkDirectionPath(startX, startY, dirX, dirY, distance) end
---@return Framework.SceneWalkData
function Framework.SceneWalkData.New() end

--- The shaders that the game has loaded, by name. They take the place of built-in shaders of the same name.
---@class Framework.ShaderCache
Framework.ShaderCache = {}
---@param shader? Host.Shader
function Framework.ShaderCache.AddShader(shader) end
--- The registered shader of that name, or else the built-in one, if there is one.
---@param shaderName string
---@return Host.Shader?
function Framework.ShaderCache.Find(shaderName) end
function Framework.ShaderCache.Clear() end

---@enum Framework.ShakeMode
Framework.ShakeMode = { Sphere = 0, Horizonal = 1, Vertical = 2, Screen = 3 }

--- The connections to the game servers, one for each socket type: TCP below 10, KCP from 10 on.
---@class Framework.SocketMgr : Host.SceneScript
---@field bStop boolean While true, no message is delivered.
---@field Throughput integer The most messages that one connection delivers in a frame. Below 1, TCP delivers one and KCP all.
---@field EnableEncrypt boolean The cryptor's switch. The built-in cryptor leaves the bytes as they are either way.
---@field Instance Framework.SocketMgr? (static)
---@field Exists boolean (static)
Framework.SocketMgr = {}
--- One number for a kind of message.
---@param extId integer
---@param cmd integer
---@return integer
function Framework.SocketMgr.GetOpCode(extId, cmd) end
--- Comes first. The handler gets every message as (resultCode, extId, cmd, body, msgIndex, socketType).
---@param throughput integer
---@param handler? function
---@param target? table
function Framework.SocketMgr:Init(throughput, handler, target) end
--- The handler gets (socketType, success) at the end of every attempt to connect.
---@param socketType integer
---@param handler? function
---@param target? table
function Framework.SocketMgr:SetConnectCallback(socketType, handler, target) end
--- The handler gets (socketType) when a connection ends; over KCP, only if DisConnect did not end it.
---@param socketType integer
---@param handler? function
---@param target? table
function Framework.SocketMgr:SetDisConnectCallback(socketType, handler, target) end
--- Starts to connect to a numeric address, for 10 seconds at most; false when the attempt is refused.
---@param ip string
---@param port integer
---@param socketType integer
---@return boolean
function Framework.SocketMgr:BeginConnect(ip, port, socketType) end
---@param socketType integer
function Framework.SocketMgr:DisConnect(socketType) end
--- After Dispose this is true for every type, so that no script tries to connect again.
---@param socketType integer
---@return boolean
function Framework.SocketMgr:IsConnected(socketType) end
--- How many attempts to connect over TCP have ended.
---@param socketType integer
---@return integer
function Framework.SocketMgr:GetSocketVersion(socketType) end
---@param socketType integer
---@return Framework.SocketStatus
function Framework.SocketMgr:GetStatus(socketType) end
--- Sends a message with the next sequence number. Without a connection it is dropped.
---@param extId integer
---@param cmd integer
---@param data string
---@param socketType integer
function Framework.SocketMgr:SendProtoMsg(extId, cmd, data, socketType) end
--- The same as SendProtoMsg.
---@param extId integer
---@param cmd integer
---@param data string
---@param socketType integer
function Framework.SocketMgr:SendSysMsg(extId, cmd, data, socketType) end
--- Sends a message that has no body.
---@param extId integer
---@param cmd integer
---@param socketType integer
function Framework.SocketMgr:SendEmptyMsg(extId, cmd, socketType) end
--- The next message carries the sequence number 0.
---@param socketType integer
function Framework.SocketMgr:ResetSeqNo(socketType) end
--- The next message carries the sequence number after this one.
---@param value integer
---@param socketType integer
function Framework.SocketMgr:SetSeqNoCursur(value, socketType) end
--- The server's index of the last message that was delivered.
---@param socketType integer
---@return integer
function Framework.SocketMgr:GetMsgIndex(socketType) end
--- Keeps a kind of message out of the log.
---@param extId integer
---@param cmd integer
function Framework.SocketMgr:IgnoreLog(extId, cmd) end
---@param extId integer
---@param cmd integer
---@return boolean
function Framework.SocketMgr:NeedLog(extId, cmd) end
--- Makes a TCP socket send small writes at once. A running KCP connection keeps its own settings.
---@param nodelay integer
---@param interval integer
---@param resend integer
---@param nc integer
---@param socketType integer
function Framework.SocketMgr:NoDelay(nodelay, interval, resend, nc, socketType) end
--- Stores KCP's windows. A running connection keeps its own.
---@param sndwnd integer
---@param rcvwnd integer
---@param socketType integer
function Framework.SocketMgr:SetWndSize(sndwnd, rcvwnd, socketType) end
--- A TCP connection that receives nothing for so many milliseconds is lost; 0 for no limit.
---@param timeout integer
---@param socketType integer
function Framework.SocketMgr:SetTimeout(timeout, socketType) end
--- Stores KCP's datagram size. A running connection keeps its own.
---@param mtu integer
---@param socketType integer
function Framework.SocketMgr:SetMtu(mtu, socketType) end
--- The fewest milliseconds that a KCP connection waits before it sends a segment again.
---@param minRto integer
---@param socketType integer
function Framework.SocketMgr:SetMinRto(minRto, socketType) end
--- Eleven figures of a KCP connection, joined with "_".
---@param socketType integer
---@return string
function Framework.SocketMgr:GetStat(socketType) end
--- One figure of a KCP connection. statType: 0 sent, 1 acknowledged, 2 round trip, 3 time-out. mathType: 0 mean, 1 sum, 2 maximum, 3 mean deviation, 4 variance.
---@param socketType integer
---@param statType integer
---@param mathType integer
---@return number
function Framework.SocketMgr:GetStatValue(socketType, statType, mathType) end
--- From now on TCP compresses bodies longer than up; down must be the server's own threshold.
---@param up integer
---@param down integer
function Framework.SocketMgr:SetCompressThreshold(up, down) end
--- Ends every connection for good.
function Framework.SocketMgr:Dispose() end

--- Where a connection to a game server stands.
---@enum Framework.SocketStatus
Framework.SocketStatus = { DisConnect = 0, Connecting = 1, Connected = 2 }

--- Loads the atlases under "atlas/spriteatlas" by name. While enabled, it supplies those that templates ask for late.
---@class Framework.SpriteAtlasLoader : Host.SceneScript
Framework.SpriteAtlasLoader = {}
--- Reads the atlas at once, unless an earlier call has cached it.
---@param name string
---@param isCache boolean
---@return Host.SpriteAtlas?
function Framework.SpriteAtlasLoader.GetSpriteAtlasByName(name, isCache) end
--- Takes the atlas out of the cache; with an empty name, all of them.
---@param name? string
function Framework.SpriteAtlasLoader.ClearSpriteAtlas(name) end

--- Saves, rescales and blends small pictures, pixel by pixel.
---@class Framework.TextureUtil
Framework.TextureUtil = {}
--- Writes the texture as a JPEG file, then destroys it.
---@param tex2D Host.Texture2D
---@param savePath string
function Framework.TextureUtil.SaveTextureToPath(tex2D, savePath) end
--- A new texture of that size, sampled bilinearly from the source.
---@param source Host.Texture2D
---@param targetWidth integer
---@param targetHeight integer
---@return Host.Texture2D
function Framework.TextureUtil.ScaleTexture(source, targetWidth, targetHeight) end
--- Blends the source into the target with its lower left corner at that pixel. What it covers becomes opaque.
---@param source Host.Texture2D
---@param target Host.Texture2D
---@param startPosX integer
---@param startPosY integer
function Framework.TextureUtil.DrawTexture(source, target, startPosX, startPosY) end

--- Tells a press on the scene from one on the UI. The pointer is the first touch, or else the mouse.
---@class Framework.TouchUtil
Framework.TouchUtil = {}
--- Whether the pointer has gone down in this frame, and not on the UI.
---@return boolean
function Framework.TouchUtil.IsTouchDownInScene() end
--- Whether the pointer has been lifted in this frame, and not from the UI.
---@return boolean
function Framework.TouchUtil.IsTouchUpInScene() end

--- Reads and writes a transform with plain numbers, so that a script makes no vector for it.
---@class Framework.TransformUtil
Framework.TransformUtil = {}
---@param trs Host.Transform
---@param x number
---@param y number
---@param z number
function Framework.TransformUtil.SetPos(trs, x, y, z) end
---@param trs Host.Transform
---@return number x
---@return number y
---@return number z
function Framework.TransformUtil.GetPos(trs) end
---@param trs Host.Transform
---@param x number
---@param y number
---@param z number
function Framework.TransformUtil.SetLocalPos(trs, x, y, z) end
---@param trs Host.Transform
---@return number x
---@return number y
---@return number z
function Framework.TransformUtil.GetLocalPos(trs) end
---@param rect Host.Pane
---@param x number
---@param y number
function Framework.TransformUtil.SetAnchoredPos(rect, x, y) end
---@param rect Host.Pane
---@return number x
---@return number y
function Framework.TransformUtil.GetAnchoredPos(rect) end
---@param trs Host.Transform
---@param x number
---@param y number
---@param z number
function Framework.TransformUtil.SetLocalScale(trs, x, y, z) end
---@param trs Host.Transform
---@return number x
---@return number y
---@return number z
function Framework.TransformUtil.GetLocalScale(trs) end
--- Sets the local Euler angles.
---@param trs Host.Transform
---@param x number
---@param y number
---@param z number
function Framework.TransformUtil.SetLocalRotation(trs, x, y, z) end
---@param trs Host.Transform
---@return number x
---@return number y
---@return number z
function Framework.TransformUtil.GetLocalRotation(trs) end
--- Sets the world rotation from a quaternion.
---@param trs Host.Transform
---@param x number
---@param y number
---@param z number
---@param w number
function Framework.TransformUtil.SetRotation(trs, x, y, z, w) end

--- How the installing of a file stands or has ended.
---@enum Framework.UnzipStatus
Framework.UnzipStatus = { Init = 1, Processing = 2, Success = 3, DiskFull = 4, ThreadAbort = 5, Exception = 6, NotFound = 7 }

--- Knows which version of the content is installed, which files make it up, and which version the server offers.
---@class Framework.VersionMgr
---@field localVersion string?
---@field localCacheVerCode Framework.HotUpdate.BaseVersionData? The version that the list of installed files belongs to; none until the list is loaded.
---@field IsUpdateBootstrapScripts boolean Whether an install has replaced a start-up script bundle, so that the scripts should restart. They may clear it.
---@field IsClientNew boolean Whether the installed version is the server's or a later one.
---@field IsPackageNew boolean Whether the package can run the server's major version.
---@field IsNeedHotUpdate boolean Whether the server has a later revision of the same major version. The minor number does not count.
---@field remoteVerCode Framework.HotUpdate.BaseVersionData? The server's version; none until a version manifest has arrived.
---@field projectManifestInfo Framework.HotUpdate.ResponseProjectManifestData?
---@field localVersionName string? The display name in the last project manifest.
---@field Instance Framework.VersionMgr (static)
---@field Exists boolean (static)
Framework.VersionMgr = {}
--- Reads the installed version, and discards the downloaded content if the package is newer or of an earlier major version. False when the package names no version.
---@return boolean
function Framework.VersionMgr:LoadLocalVersionCode() end
function Framework.VersionMgr:SaveLocalCacheVersionData() end
--- Whether an update has installed the file; false until the list is loaded.
---@param file string
---@return boolean
function Framework.VersionMgr:IsLocalCacheFile(file) end
--- Notes that a file has been installed.
---@param file string
function Framework.VersionMgr:UpdateLocalCacheData(file) end
--- Makes the server's version the installed one. The list is written first: a version is never claimed without its files.
function Framework.VersionMgr:UpdateLocalVersionData() end
--- Deletes all downloaded content; its records go first, so that a crash leaves no record of files that are gone.
function Framework.VersionMgr:DeleteAllLocal() end
--- Fetches the version manifest and then, if that has not been done yet, loads the list of installed files.
---@param versionManifestUrl string
---@param failedCallback? fun(obj: string)
---@param finishCallback? fun(obj: Framework.HotUpdate.ResponseVersionManifestData)
---@param callbackTarget? table
---@return Host.Routine
function Framework.VersionMgr:LoadRemoteVersionCode(versionManifestUrl, failedCallback, finishCallback, callbackTarget) end
--- Fetches the version manifest and nothing else.
---@param versionManifestUrl string
---@param failedCallback? fun(obj: string)
---@param finishCallback? fun(obj: Framework.HotUpdate.ResponseVersionManifestData)
---@param callbackTarget? table
---@return Host.Routine
function Framework.VersionMgr:RequestRemoteVersionCode(versionManifestUrl, failedCallback, finishCallback, callbackTarget) end
--- Fetches the project manifest. Nothing is started when its address needs a version that is not known yet.
---@param projectManifestUrl string
---@param failedCallback? fun(obj: string)
---@param finishCallback? fun()
---@param callbackTarget? table
---@return Host.Routine?
function Framework.VersionMgr:RequestVersionUpdateInfo(projectManifestUrl, failedCallback, finishCallback, callbackTarget) end

--- The entry point: prepares the process, makes the managers on its own node and starts the scripts.
---@class Framework.VuEngineStarter : Host.SceneScript
---@field Instance Framework.VuEngineStarter? (static) The starter of the running game.
Framework.VuEngineStarter = {}
--- Ends the scripts at the end of this frame. The managers and the resource cache stay.
function Framework.VuEngineStarter:Dispose() end
--- Ends the scripts and starts them again, on whatever content is installed now, at the end of this frame.
function Framework.VuEngineStarter:Restart() end

--- Bloom and falling snow over the picture of its node's camera.
---@class Framework.VumoPostProcess : Host.SceneScript
---@field UseBloom boolean
---@field bloomFactor number How strong the bloom is.
---@field bloomRadius number How far it spreads: the whole part is the number of halvings, from 1 to 8.
---@field enableSnow boolean
---@field snowParams Host.Vector4 The wind across and up the screen, the size of the flakes, and the speed of their fall.
---@field snowDensity number From 0 to 1.
---@field snowColor Host.Color
Framework.VumoPostProcess = {}
---@param node Host.SceneNode
---@param bloomFactor number
---@param bloomRadius number
---@return Framework.VumoPostProcess
function Framework.VumoPostProcess.Get(node, bloomFactor, bloomRadius) end
---@param x number
---@param y number
---@param z number
---@param w number
---@param density number
---@param r number
---@param g number
---@param b number
---@param a number
function Framework.VumoPostProcess:SetSnow(x, y, z, w, density, r, g, b, a) end
function Framework.VumoPostProcess:CancelSnow() end

--- Gives the children of a flat scene their depth from their height, so that what stands lower is in front.
---@class PjVumo.CGSceneDepthCom : Host.SceneScript
---@field initZ number
---@field scale_y2z number
---@field updateEveryNFrame integer How many frames are left out between two updates.
PjVumo.CGSceneDepthCom = {}
---@param node? Host.SceneNode
---@return PjVumo.CGSceneDepthCom?
function PjVumo.CGSceneDepthCom.Get(node) end

--- The services of the engine and the device that have no class of their own.
---@class PjVumo.CSGameUtils
PjVumo.CSGameUtils = {}
--- The kind of configuration server that "GameConst.txt" names. The file is read once.
---@return Framework.EGameConfigUrlType
function PjVumo.CSGameUtils.GetGameConfigUrlType() end
--- Collects all of Lua's garbage now.
function PjVumo.CSGameUtils.LuaStateGC() end
---@param luaCodeString string
function PjVumo.CSGameUtils.RunLuaCode(luaCodeString) end
function PjVumo.CSGameUtils.Quit() end
--- Makes the device vibrate once.
function PjVumo.CSGameUtils.Shake() end
--- The address of a host name, or an address in its usual form; the empty text when there is none.
---@param dnsHost string
---@return string
function PjVumo.CSGameUtils.DNSToIp(dnsHost) end
--- Keeps any bytes in the preferences.
---@param key string
---@param data string
function PjVumo.CSGameUtils.SaveProtobufString(key, data) end
--- The bytes that were kept under the key; none when there are none.
---@param key string
---@return string
function PjVumo.CSGameUtils.LoadProtobufString(key) end
--- The foremost UI node under a point of the screen.
---@param pos Host.Vector2
---@return Host.SceneNode?
function PjVumo.CSGameUtils.UIRaycast(pos) end
--- Tells the pane's own node, and not its parents, of a click at a point of the screen.
---@param arrow Host.Pane
---@param x number
---@param y number
function PjVumo.CSGameUtils.ClickThrough(arrow, x, y) end
--- The parts of an item's information panel by name. A name that stands twice is an error.
---@param root Host.SceneNode
---@return table<string, Host.SceneNode>
function PjVumo.CSGameUtils.FindItemInfoGo(root) end
--- Answers the given parts together with those below the root.
---@param root Host.SceneNode
---@param result table<string, Host.SceneNode>
---@return table<string, Host.SceneNode>
function PjVumo.CSGameUtils.RecursionForFindItemInfo(root, result) end
---@param name string
---@return Host.SceneNode?
function PjVumo.CSGameUtils.FindSceneRootChild(name) end
--- Activates or deactivates the nodes of one layer, from the root down.
---@param root Host.SceneNode
---@param active boolean
---@param layer integer
function PjVumo.CSGameUtils.SetActiveByLayer(root, active, layer) end
--- Shows the text, or as much of it as fits with "…" at its end.
---@param textComponent Host.Text
---@param value string
function PjVumo.CSGameUtils.SetTextWithEllipsis(textComponent, value) end
--- The box around the child's own rectangle, in the root's space.
---@param root Host.Transform
---@param child Host.Pane
---@return Host.Bounds
function PjVumo.CSGameUtils.CalculateRelativePaneBounds(root, child) end
--- The pane's rectangle in the camera's pixels, from the bottom left.
---@param rt Host.Pane
---@param c Host.Camera
---@return Host.Rect
function PjVumo.CSGameUtils.GetEnginePixelRect(rt, c) end
--- The pane's rectangle in the camera's pixels, from the top left.
---@param rt Host.Pane
---@param c Host.Camera
---@return Host.Rect
function PjVumo.CSGameUtils.GetNativePixelRect(rt, c) end
--- Gives the node an agent that only keeps it on the navigation mesh, at that height above it.
---@param go Host.SceneNode
---@param offset number
---@return Host.NavMeshAgent
function PjVumo.CSGameUtils.AddNavMeshAgent(go, offset) end
--- The point in front of the camera at which a model of that size, in world units, just fits a viewport, in pixels.
---@param go? Host.SceneNode
---@param camera Host.Camera
---@param viewportSize Host.Vector2
---@param goSize Host.Vector2
---@return Host.Vector3
function PjVumo.CSGameUtils.GetModelBestShowPositionForPhotoCamera(go, camera, viewportSize, goSize) end
--- Writes the texture as a PNG (type 1) or a JPEG (type 2). A failure is logged.
---@param tex2D Host.Texture2D
---@param savePath string
---@param type integer
---@param quality integer
---@param isDestoryTex2D boolean
function PjVumo.CSGameUtils.SaveTextureToPath(tex2D, savePath, type, quality, isDestoryTex2D) end
--- Writes the texture and hands the file to the device's album. The function is not called.
---@param tex2D Host.Texture2D
---@param savePath string
---@param type integer
---@param quality integer
---@param isDestoryTex2D boolean
---@param luaFunction? function
---@param luaTable? table
function PjVumo.CSGameUtils.SaveTextureToAlbum(tex2D, savePath, type, quality, isDestoryTex2D, luaFunction, luaTable) end
--- A new texture with the source's pixels stretched over it, unblended. The source keeps the point filter.
---@param source Host.Texture
---@param newWidth integer
---@param newHeight integer
---@return Host.Texture2D
function PjVumo.CSGameUtils.Resize(source, newWidth, newHeight) end
--- Overrides a number for every renderer on the node and below it, leaving their materials shared.
---@param go Host.SceneNode
---@param name string
---@param value number
function PjVumo.CSGameUtils.SetMaterialBlock(go, name, value) end
--- Overrides a colour for every renderer on the node and below it, leaving their materials shared.
---@param go Host.SceneNode
---@param name string
---@param value Host.Color
function PjVumo.CSGameUtils.SetMaterialBlock(go, name, value) end
--- Switches a keyword of the own material of the node's renderer.
---@param go Host.SceneNode
---@param keyword string
---@param value boolean
function PjVumo.CSGameUtils.SetMaterialKeyword(go, keyword, value) end

--- Marks its node as a piece of furniture.
---@class PjVumo.FurSymble : Host.SceneScript
PjVumo.FurSymble = {}

--- What the game masters' tools need of the device.
---@class PjVumo.GMToolUtil
PjVumo.GMToolUtil = {}
--- Copies the text in the editor. On a device it does nothing.
---@param text string
function PjVumo.GMToolUtil.SaveTextToClipboard(text) end

--- Shows the picture of a bundle, or a sprite of its atlas, in the node's UI image.
---@class PjVumo.ImageIcon : Host.SceneScript
---@field spriteName string? The sprite that was last asked for from an atlas.
---@field bgUrl string? The resource path that is shown or being loaded.
---@field image Host.Image? The node's UI image, if it has one.
PjVumo.ImageIcon = {}
---@param node Host.SceneNode
---@return PjVumo.ImageIcon
function PjVumo.ImageIcon.Get(node) end
---@param container Host.SceneNode
---@param offspringPath string
---@return PjVumo.ImageIcon?
function PjVumo.ImageIcon.GetFrom(container, offspringPath) end
--- Frees the bundles whose picture no image shows any more.
function PjVumo.ImageIcon.ReleaseUnusedImages() end
--- The callback gets the width and height of the texture when it is shown. The current path is ignored.
---@param url? string
---@param onBGLoaded? function
---@param onBGLoadedTarget? table
function PjVumo.ImageIcon:SetImage(url, onBGLoaded, onBGLoadedTarget) end
--- The callback gets the width and height of the atlas's texture, not of the sprite.
---@param url? string
---@param name string
---@param onBGLoaded? function
---@param onBGLoadedTarget? table
function PjVumo.ImageIcon:SetImageInAtlas(url, name, onBGLoaded, onBGLoadedTarget) end
--- Applies to the texture that is shown now, not to later ones.
---@param mode Host.TextureWrap
function PjVumo.ImageIcon:SetWrapMode(mode) end
--- Lets go of the picture, and of a callback that still waits for it.
function PjVumo.ImageIcon:ClearImage() end

--- Attaches one script object to a node and passes the node's callbacks on to it. A node may carry several.
---@class PjVumo.LuaComponent : Host.SceneScript
---@field table table? The script object.
PjVumo.LuaComponent = {}
--- Makes an object with the class's New, which gets the component, and attaches it.
---@param node Host.SceneNode
---@param tableClass table
---@return table?
function PjVumo.LuaComponent.Add(node, tableClass) end
--- The first attached object of the class; for a base class of the object, that base's table.
---@param node Host.SceneNode
---@param tableClass table
---@return table?
function PjVumo.LuaComponent.Get(node, tableClass) end
---@param node Host.SceneNode
---@param tableClass table
---@return table?
function PjVumo.LuaComponent.GetOrAdd(node, tableClass) end
--- Destroys, at the end of the frame, every component whose object is of the class or derives from it.
---@param node Host.SceneNode
---@param tableClass table
function PjVumo.LuaComponent.Remove(node, tableClass) end

--- An overlay for developers with memory figures, frame rates and lines from scripts. It draws while it records.
---@class PjVumo.PerformanceDebugger : Host.SceneScript
---@field Key string (static)
---@field bRun boolean Whether it records.
---@field isShow boolean Whether the box is open, or only the button that opens it shows.
---@field showProfileButton boolean Nothing is drawn without this.
---@field yOffset integer Pixels from the top of the screen.
---@field showFPS boolean
---@field showMemProfile boolean
---@field fontSize integer
---@field showUIRaycastTarget boolean In the editor, outlines the graphics that take clicks.
---@field Instance PjVumo.PerformanceDebugger? (static)
---@field Exists boolean (static)
PjVumo.PerformanceDebugger = {}
function PjVumo.PerformanceDebugger:StartRecord() end
function PjVumo.PerformanceDebugger:StopRecord() end
--- Adds a function whose text is shown at the end of the box.
---@param infoGetter function
function PjVumo.PerformanceDebugger:AddDebugInfo(infoGetter) end
---@param infoGetter function
function PjVumo.PerformanceDebugger:RemoveDebugInfo(infoGetter) end

--- Shows the cells that a piece of furniture would cover, each in one of two colours.
---@class PjVumo.RoomFurPlane : Host.SceneScript
---@field FloorWidth number (static)
---@field FloorHeight number (static)
---@field WallWidth number (static)
---@field WallHeight number (static)
---@field WallHeightOffset number (static)
PjVumo.RoomFurPlane = {}
--- Type 2 is the left wall, or mirrored the right one; any other is the floor.
---@param type integer
---@param mirror boolean
function PjVumo.RoomFurPlane:setFurInfo(type, mirror) end
---@param color0 string
---@param color1 string
function PjVumo.RoomFurPlane:setColor(color0, color1) end
--- Forgets the cells; they show until the next `drawPlane`.
function PjVumo.RoomFurPlane:clearPlane() end
--- Adds the cell with this centre, in the first colour for type 0 and otherwise in the second.
---@param x number
---@param y number
---@param colorType integer
function PjVumo.RoomFurPlane:setCell(x, y, colorType) end
function PjVumo.RoomFurPlane:drawPlane() end

--- Shows a whole rectangle of cells as one quad, on which the shader draws the cells.
---@class PjVumo.RoomFurPlaneRect : Host.SceneScript
---@field FloorWidth number (static)
---@field FloorHeight number (static)
---@field WallWidth number (static)
---@field WallHeight number (static)
---@field WallHeightOffset number (static)
PjVumo.RoomFurPlaneRect = {}
--- Takes the centres of the four corner cells, and the size in cells. Type 2 is a wall; any other is the floor.
---@param type integer
---@param mirror boolean
---@param p1x number
---@param p1y number
---@param p2x number
---@param p2y number
---@param p3x number
---@param p3y number
---@param p4x number
---@param p4y number
---@param width integer
---@param height integer
function PjVumo.RoomFurPlaneRect:setRect(type, mirror, p1x, p1y, p2x, p2y, p3x, p3y, p4x, p4y, width, height) end

--- The top and the bottom of an object in a flat scene, in its parent's space.
---@class PjVumo.SceneObjAnchor : Host.SceneScript
---@field offsetTop Host.Vector2
---@field offsetBottom Host.Vector2
PjVumo.SceneObjAnchor = {}
---@return Host.Vector2
function PjVumo.SceneObjAnchor:GetTop() end
---@return Host.Vector2
function PjVumo.SceneObjAnchor:GetBottom() end

--- Moves, scales and turns a node with plain numbers. An L in a name stands for local; rotations are local too.
---@class PjVumo.TFUtil
PjVumo.TFUtil = {}
---@param go Host.SceneNode
---@param x number
---@param y number
---@param z number
function PjVumo.TFUtil.SetPos(go, x, y, z) end
---@param go Host.SceneNode
---@param x number
function PjVumo.TFUtil.SetX(go, x) end
---@param go Host.SceneNode
---@param y number
function PjVumo.TFUtil.SetY(go, y) end
---@param go Host.SceneNode
---@param z number
function PjVumo.TFUtil.SetZ(go, z) end
---@param go Host.SceneNode
---@param x number
---@param y number
function PjVumo.TFUtil.SetXY(go, x, y) end
---@param go Host.SceneNode
---@param x number
---@param y number
---@param z number
function PjVumo.TFUtil.SetOffset(go, x, y, z) end
---@param go Host.SceneNode
---@param x number
---@param y number
---@param z number
function PjVumo.TFUtil.SetLPos(go, x, y, z) end
---@param go Host.SceneNode
---@param x number
function PjVumo.TFUtil.SetLX(go, x) end
---@param go Host.SceneNode
---@param y number
function PjVumo.TFUtil.SetLY(go, y) end
---@param go Host.SceneNode
---@param z number
function PjVumo.TFUtil.SetLZ(go, z) end
---@param go Host.SceneNode
---@param x number
---@param y number
function PjVumo.TFUtil.SetLXY(go, x, y) end
---@param go Host.SceneNode
---@param x number
---@param z number
function PjVumo.TFUtil.SetLXZ(go, x, z) end
---@param go Host.SceneNode
---@param x number
---@param y number
---@param z number
function PjVumo.TFUtil.SetLOffset(go, x, y, z) end
---@param go Host.SceneNode
---@param scale number
function PjVumo.TFUtil.SetScale(go, scale) end
---@param go Host.SceneNode
---@param x number
function PjVumo.TFUtil.SetScaleX(go, x) end
---@param go Host.SceneNode
---@param y number
function PjVumo.TFUtil.SetScaleY(go, y) end
---@param go Host.SceneNode
---@param z number
function PjVumo.TFUtil.SetScaleZ(go, z) end
---@param go Host.SceneNode
---@param x number
function PjVumo.TFUtil.SetRotationX(go, x) end
---@param go Host.SceneNode
---@param y number
function PjVumo.TFUtil.SetRotationY(go, y) end
---@param go Host.SceneNode
---@param z number
function PjVumo.TFUtil.SetRotationZ(go, z) end
---@param go Host.SceneNode
---@param x number
---@param y number
function PjVumo.TFUtil.SetAnchoredPos(go, x, y) end
---@param go Host.SceneNode
---@param x number
function PjVumo.TFUtil.SetAnchoredX(go, x) end
---@param go Host.SceneNode
---@param y number
function PjVumo.TFUtil.SetAnchoredY(go, y) end
---@param go Host.SceneNode
---@param x number
---@param y number
function PjVumo.TFUtil.SetAnchoredOffset(go, x, y) end
---@param go Host.SceneNode
---@param x number
---@param y number
function PjVumo.TFUtil.SetSizeDelta(go, x, y) end
---@param go Host.SceneNode
---@param x number
function PjVumo.TFUtil.SetSizeDeltaX(go, x) end
---@param go Host.SceneNode
---@param y number
function PjVumo.TFUtil.SetSizeDeltaY(go, y) end
--- A screen point in the container's own space.
---@param container Host.Pane
---@param x number
---@param y number
---@param camera? Host.Camera
---@return Host.Vector2
function PjVumo.TFUtil.ScreenToUIPoint(container, x, y, camera) end
---@param rect Host.Pane
---@param pos Host.Vector2
---@param camera? Host.Camera
---@return boolean
function PjVumo.TFUtil.RectangleContainsScreenPoint(rect, pos, camera) end
--- Sets the sorting order of every renderer on the node and below it, inactive ones included.
---@param go Host.SceneNode
---@param index integer
function PjVumo.TFUtil.SetSortingIndex(go, index) end

--- Ready-made tweens. Each ends with what it animates, and calls the function, if one is given, when it completes.
---@class PjVumo.TweenHelper
PjVumo.TweenHelper = {}
--- Calls the function with each value of an even count from start to end, and not at completion.
---@param startValue number
---@param endValue number
---@param time number
---@param luaHandler function
---@param luaHandlerTarget? table
---@return Host.Tween
function PjVumo.TweenHelper.UpdateValue(startValue, endValue, time, luaHandler, luaHandlerTarget) end
--- Fades the node and everything below it.
---@param go Host.SceneNode
---@param startValue number
---@param endValue number
---@param time number
---@param luaHandler? function
---@param luaHandlerTarget? table
---@return Host.Tween
function PjVumo.TweenHelper.ChangeAlpha(go, startValue, endValue, time, luaHandler, luaHandlerTarget) end
--- Tints the node and everything below it from one grey to another.
---@param go Host.SceneNode
---@param startValue number
---@param endValue number
---@param time number
---@param luaHandler? function
---@param luaHandlerTarget? table
---@return Host.Tween
function PjVumo.TweenHelper.ChangeColor(go, startValue, endValue, time, luaHandler, luaHandlerTarget) end
--- Pops the node in, whatever the time scale is.
---@param go Host.SceneNode
---@param luaHandler? function
---@param luaHandlerTarget? table
---@return Host.Tween
function PjVumo.TweenHelper.ZoomEffect(go, luaHandler, luaHandlerTarget) end
--- The same as `ChangeTextValue`.
---@param txt Host.Text
---@param startValue number
---@param endValue number
---@param time number
---@param luaHandler? function
---@param luaHandlerTarget? table
---@return Host.Tween
function PjVumo.TweenHelper.ZoomEffect(txt, startValue, endValue, time, luaHandler, luaHandlerTarget) end
---@param go Host.SceneNode
---@param startScale number
---@param endScale number
---@param luaHandler? function
---@param luaHandlerTarget? table
---@return Host.Tween
function PjVumo.TweenHelper.ZoomScale(go, startScale, endScale, luaHandler, luaHandlerTarget) end
--- Scales the node evenly in 0.3 s, whatever the time scale is.
---@param go Host.SceneNode
---@param endScale number
---@param luaHandler? function
---@param luaHandlerTarget? table
---@return Host.Tween
function PjVumo.TweenHelper.ZoomScale(go, endScale, luaHandler, luaHandlerTarget) end
--- Counts a text from one number to another, rounded down.
---@param txt Host.Text
---@param startValue number
---@param endValue number
---@param time number
---@param luaHandler? function
---@param luaHandlerTarget? table
---@return Host.Tween
function PjVumo.TweenHelper.ChangeTextValue(txt, startValue, endValue, time, luaHandler, luaHandlerTarget) end
---@param slider Host.Slider
---@param startValue number
---@param endValue number
---@param time number
---@param luaHandler? function
---@param luaHandlerTarget? table
---@return Host.Tween
function PjVumo.TweenHelper.ChangeSliderValue(slider, startValue, endValue, time, luaHandler, luaHandlerTarget) end
---@param image Host.Image
---@param endValue number
---@param duration number
---@return Host.Tween
function PjVumo.TweenHelper.ChangeFillAmount(image, endValue, duration) end
--- Sets the alpha of a UI node's canvas renderers, or else of its renderers' own materials, inactive ones included.
---@param go Host.SceneNode
---@param alpha number
function PjVumo.TweenHelper.SetRendererMaterialAlpha(go, alpha) end
--- Sets the colour of a UI node's canvas renderers, or else of its renderers' own materials, inactive ones included.
---@param go Host.SceneNode
---@param color Host.Color
function PjVumo.TweenHelper.SetRendererMaterialColor(go, color) end
