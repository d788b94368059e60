---@meta
-- Generated from the C# summaries: VUMO_WRITE_DOCS=1 ./test HouseTests

--- The base of a component that follows one pointer from its press to its release, and ignores the others.
---@class BindPointerEventBase : Host.SceneScript
BindPointerEventBase = {}
---@param pointer Host.PointerEvent
function BindPointerEventBase:OnPointerDown(pointer) end
---@param pointer Host.PointerEvent
function BindPointerEventBase:OnPointerUp(pointer) end
---@param pointer Host.PointerEvent
function BindPointerEventBase:OnDrag(pointer) end

--- Makes a joystick float: "joystickArea/joystickbackground" is hidden until a finger that came down in "joystickArea" has moved, and then shows under it.
---@class ClickToShowJoystick : BindPointerEventBase
---@field validJoystickLength number How many pixels the finger moves before the joystick shows.
ClickToShowJoystick = {}
--- Hides the joystick and lets go of it. A finger that is still down shows it again when it moves.
function ClickToShowJoystick:StopJoystickMove() end
--- Puts "mainActiveArea" into the lower left corner.
---@param width number
---@param height number
function ClickToShowJoystick:SetMainActiveArea(width, height) end
--- Places the area in which a press starts the joystick, from the lower left corner.
---@param width number
---@param height number
---@param x number
---@param y number
function ClickToShowJoystick:SetJoystickArea(width, height, x, y) end
--- Whether the joystick shows where it was placed, and not under the finger.
---@param flag boolean
function ClickToShowJoystick:SetFixed(flag) end
--- Places the joystick from the lower left corner of its area.
---@param x number
---@param y number
function ClickToShowJoystick:SetToCornor(x, y) end
--- Always 0, 0, 0.
---@return number x
---@return number y
---@return number z
function ClickToShowJoystick:GetHitPosition() end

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

--- Lets its node reach over the side inset of a wide screen, as the inset is when the node starts.
---@class Framework.AdaptionExcept : Host.Widget
Framework.AdaptionExcept = {}

--- Plays a node's clip both ways, like a door: forward, and back from its end at the next request.
---@class Framework.AnimationAdapter : Host.SceneScript
Framework.AnimationAdapter = {}
--- None for a node without a clip player.
---@param node Host.SceneNode
---@return Framework.AnimationAdapter?
function Framework.AnimationAdapter.Get(node) end
---@param container Host.SceneNode
---@param path string
---@return Framework.AnimationAdapter?
function Framework.AnimationAdapter.GetFrom(container, path) end
--- Plays forward, or backward if the clip last reached its end. A clip that is playing turns round.
---@param name string
---@param forceForward boolean
function Framework.AnimationAdapter:Play(name, forceForward) end
--- Plays backward: from where the clip is, or from its end if it is not playing.
---@param name string
function Framework.AnimationAdapter:PlayBack(name) end
--- The function is called whenever a clip reaches its end.
---@param luaHandler function
---@param luaHandlerTarget? table
function Framework.AnimationAdapter:AddFinishListener(luaHandler, luaHandlerTarget) end
function Framework.AnimationAdapter:RemoveFinishListener() end

--- Passes on the events of its node's clips that call "OnAnimationEvent".
---@class Framework.AnimationEventListener : Framework.AnimationEventRelay
Framework.AnimationEventListener = {}
---@param node? Host.SceneNode
---@return Framework.AnimationEventListener?
function Framework.AnimationEventListener.Get(node) end
---@param animationEvent Host.AnimationEvent
function Framework.AnimationEventListener:OnAnimationEvent(animationEvent) end

--- Passes on the "OnAnimationEvent" events of every animated node that is at or below its own in its first frame.
---@class Framework.AnimationEventListenerIncludingChildren : Framework.AnimationEventRelay
Framework.AnimationEventListenerIncludingChildren = {}
---@param node? Host.SceneNode
---@return Framework.AnimationEventListenerIncludingChildren?
function Framework.AnimationEventListenerIncludingChildren.Get(node) end
---@param animationEvent Host.AnimationEvent
function Framework.AnimationEventListenerIncludingChildren:OnAnyAnimationEvent(animationEvent) end

--- Passes animation events on: to a handler in C#, then to a script.
---@class Framework.AnimationEventRelay : Host.SceneScript
Framework.AnimationEventRelay = {}
---@param luaHandler function
---@param luaHandlerObj? table
function Framework.AnimationEventRelay:AddListener(luaHandler, luaHandlerObj) end
function Framework.AnimationEventRelay:RemoveListener() end

--- One looping background track and any number of effects, named by their path under "audio/".
---@class Framework.AudioMgr : Host.SceneScript
---@field AUDIO_PATH string (static)
---@field DEFAULT_BG_VOLUME number (static) The background volume at the start, and again after an outside audio file.
---@field DEFAULT_EFFECT_VOLUME number (static)
---@field LOW_BG_VOLUME number (static) The background volume while an outside audio file plays.
---@field BGM string? The name of the background track that was last asked for; nil when it is stopped.
---@field BGSource Host.AudioSource
---@field IsBgmMute boolean A track that is asked for while this is set is loaded only when it is cleared.
---@field IsEffectMute boolean Effects that are asked for while this is set are dropped.
---@field BgVolume number A track starts at this volume. A change is multiplied by SceneVolumeRate, so set that first.
---@field SceneVolumeRate number Scales the background from the next change of either value on. It starts at 0.
---@field EffectVolume number
---@field Instance Framework.AudioMgr? (static)
---@field Exists boolean (static)
Framework.AudioMgr = {}
--- Loops a track, unless it is the current one. The handler gets the source when the track starts.
---@param name? string
---@param handler? function
---@param target? table
function Framework.AudioMgr:PlayBgm(name, handler, target) end
function Framework.AudioMgr:StopBgm() end
--- Plays a sound once. The handler gets the source when it starts, or nil when it cannot be loaded.
---@param name string
---@param handler? function
---@param target? table
function Framework.AudioMgr:PlayEffect(name, handler, target) end
--- Resumes the effects after PauseEffect.
function Framework.AudioMgr:PlayEffect() end
function Framework.AudioMgr:PauseEffect() end
--- Stops one playing effect whose path holds this name's, so "click" may also stop "click2".
---@param name string
function Framework.AudioMgr:StopEffect(name) end
--- Keeps a sound loaded, so that it starts without delay.
---@param name string
function Framework.AudioMgr:CacheAudio(name) end
---@param name string
function Framework.AudioMgr:UncacheAudio(name) end

--- Destroys its node some time after its first frame.
---@class Framework.AutoDestroyDuration : Host.SceneScript
---@field Duration number In seconds of game time.
Framework.AutoDestroyDuration = {}
---@param node? Host.SceneNode
---@return Framework.AutoDestroyDuration?
function Framework.AutoDestroyDuration.Get(node) end

--- Scales a background that is drawn for 13:6 up, so that it covers a still wider screen.
---@class Framework.BGAdaption : Host.SceneScript
Framework.BGAdaption = {}

--- A button for scripts, with a click sound, a least time between clicks, and one finger at a time.
---@class Framework.ButtonAdapter : Host.SceneScript
---@field ClickSound string? The effect that a click plays. Every Get sets it to the default again.
---@field DefaultClickSound string? (static)
---@field btn Host.Button
Framework.ButtonAdapter = {}
--- Clicks within this many seconds of game time after the last are dropped.
---@param interval number
function Framework.ButtonAdapter:SetClickInterval(interval) end
--- Whether a click counts while several fingers are on the screen.
---@param isEnable boolean
function Framework.ButtonAdapter:SetMultiClickEnable(isEnable) end
--- The listener gets the params back.
---@param luaHandler? function
---@param luaTarget? table
---@param luaParams? table
function Framework.ButtonAdapter:AddClickListener(luaHandler, luaTarget, luaParams) end
--- Removes every listener of the button, whoever added it.
function Framework.ButtonAdapter:RemoveClickListener() end
--- The node's adapter, added if need be; nothing when the node lacks the control.
---@param node? Host.SceneNode
---@return Framework.ButtonAdapter?
function Framework.ButtonAdapter.Get(node) end
--- The same for the descendant at a path; nothing when there is none.
---@param container Host.SceneNode
---@param offspringPath string
---@return Framework.ButtonAdapter?
function Framework.ButtonAdapter.GetFrom(container, offspringPath) end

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

--- Tells the size that a content-size fitter gives its node, without waiting for the frame's layout.
---@class Framework.ContentSizeImmediate : Host.Widget
Framework.ContentSizeImmediate = {}
---@param node? Host.SceneNode
---@return Framework.ContentSizeImmediate?
function Framework.ContentSizeImmediate.Get(node) end
--- The least size along an axis that is fitted to it, else the preferred size.
---@return Host.Vector2
function Framework.ContentSizeImmediate:GetPreferredSize() end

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
---@return Framework.CurveSurface
function Framework.CurveSurface.New() end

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
--- The callback gets the picture's width and height when it is shown; the other one, the reason when it cannot be loaded. The path that the image has already is ignored.
---@param image Host.Image
---@param iconUrl? string
---@param callback? fun(arg1: number, arg2: number)
---@param failed? fun(obj: string?)
---@param callbackTarget? table
function Framework.DynImageCache:SetImage(image, iconUrl, callback, failed, callbackTarget) end
---@param image Host.Image
function Framework.DynImageCache:ClearImage(image) end
--- Lets go of the pictures that no image shows. The resource cache frees them at its next sweep.
function Framework.DynImageCache:ReleaseAllUnused() end
---@return Framework.DynImageCache
function Framework.DynImageCache.New() end

--- The kind of configuration server that the game asks.
---@enum Framework.EGameConfigUrlType
Framework.EGameConfigUrlType = { Dev = 0, ChinaTest = 1, China = 2, DevTest = 3 }

--- One item of a `FallScrollLoop`.
---@class Framework.FallInfo
---@field lineWidth number The item's length along the scroll direction.
---@field param any[]? The script's values, handed back in the update callback.
---@field type integer Cells are reused only among items of one type.
---@field index integer Counted from 0.
---@field rect Host.Rect Where the layout has put the item: x and y are its top left corner, and y is negative downward.
Framework.FallInfo = {}
---@param type integer
---@param lineWidth number
---@param param? any[]
---@return Framework.FallInfo
function Framework.FallInfo.New(type, lineWidth, param) end

--- Writes one log file in the game's data folder, begun afresh, a whole line at a time, up to a size limit: a game that logs an error every frame would otherwise fill the device in a day of play.
---@class Framework.FileLogRecorder
---@field SIZE_LIMIT integer (static) The largest a log file grows, in bytes: hours of steady errors, and still a quick upload.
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
---@return Framework.FileUtils
function Framework.FileUtils.New() end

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
---@return Framework.GameUpdateHelper
function Framework.GameUpdateHelper.New() end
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
---@return Framework.GameUpdateMgr
function Framework.GameUpdateMgr.New() end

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
--- The callback gets the picture's width and height when it is shown, or nil, nil and the reason when the picture cannot be loaded. The current path is ignored.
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
--- The callback gets the picture's width and height when it is shown, or nil, nil and the reason when the picture cannot be loaded. The current path is ignored.
---@param url? string
---@param onBGLoaded? function
---@param onBGLoadedTarget? table
function Framework.ImageDynIcon:SetImage(url, onBGLoaded, onBGLoadedTarget) end
--- Lets go of the picture, and of a callback that still waits for it.
function Framework.ImageDynIcon:ClearImage() end

--- An image that is hit only within the polygon collider of its node; without one, anywhere.
---@class Framework.ImagePolygon : Host.Image
Framework.ImagePolygon = {}
---@param node? Host.SceneNode
---@return Framework.ImagePolygon?
function Framework.ImagePolygon.Get(node) end
---@param screenPoint Host.Vector2
---@param eventCamera? Host.Camera
---@return boolean
function Framework.ImagePolygon:IsRaycastLocationValid(screenPoint, eventCamera) end

--- An input field for scripts. It refuses characters outside the Basic Multilingual Plane, such as emoji.
---@class Framework.InputFieldAdapter : Host.SceneScript
---@field input Host.InputField
Framework.InputFieldAdapter = {}
---@return string
function Framework.InputFieldAdapter:GetText() end
---@param str? string
function Framework.InputFieldAdapter:SetText(str) end
--- A limit that is not positive changes nothing.
---@param limitNum? integer
function Framework.InputFieldAdapter:SetCharacterLimit(limitNum) end
--- The listener gets the text, once for each time that this was called.
---@param luaHandler? function
---@param luaTarget? table
function Framework.InputFieldAdapter:AddOnValueChanged(luaHandler, luaTarget) end
--- Removes every such listener of the field, whoever added it.
function Framework.InputFieldAdapter:RemoveOnValueChanged() end
--- The listener gets the text, once for each time that this was called.
---@param luaHandler? function
---@param luaTarget? table
function Framework.InputFieldAdapter:AddOnEndEdit(luaHandler, luaTarget) end
--- Removes every such listener of the field, whoever added it.
function Framework.InputFieldAdapter:RemoveOnEndEdit() end
--- The node's adapter, added if need be; nothing when the node lacks the control.
---@param node? Host.SceneNode
---@return Framework.InputFieldAdapter?
function Framework.InputFieldAdapter.Get(node) end
--- The same for the descendant at a path; nothing when there is none.
---@param container Host.SceneNode
---@param offspringPath string
---@return Framework.InputFieldAdapter?
function Framework.InputFieldAdapter.GetFrom(container, offspringPath) end

--- One item of an `IrregularLoop`.
---@class Framework.IrregularInfo
---@field lineWidth integer The item's length along the scroll direction.
---@field param any? The script's value, handed back in the update callback.
---@field type integer Cells are reused only among items of one type.
---@field index integer Counted from 0.
---@field rect Host.Rect Where the layout has put the item: x and y are its top left corner, and y is negative downward.
Framework.IrregularInfo = {}
---@param type integer
---@param lineWidth integer
---@param param? any
---@return Framework.IrregularInfo
function Framework.IrregularInfo.New(type, lineWidth, param) end

--- A recycling list of items that each have a length of their own, one to a line.
---@class Framework.IrregularLoop : Host.Widget
---@field InfoList Framework.IrregularInfo[]?
---@field DefaultPosition Host.Vector2
---@field RenderCells table<integer, Framework.IrregularLoop.IrregularCell> The bound cells by item index.
---@field DefaultScrollPos Host.Vector2 (static) Left and top.
---@field HasInit boolean
---@field Direction Framework.ScrollDir
---@field NormalizedScrollPos Host.Vector2 The scroll view's normalised position; y is 1 at the top.
---@field HorizontalScrollPixel number The distance from the left edge. Setting it is clamped to the content.
---@field VerticalScrollPixel number The distance from the top. Setting it is clamped to the content.
Framework.IrregularLoop = {}
---@param node? Host.SceneNode
---@return Framework.IrregularLoop?
function Framework.IrregularLoop.Get(node) end
--- Starts the list; UpdateCells then shows it. The callback gets the cell, index, type and param.
---@param direction Framework.ScrollDir
---@param infoList? Framework.IrregularInfo[]
---@param updateHandler? function
---@param updateTarget? table
function Framework.IrregularLoop:Init(direction, infoList, updateHandler, updateTarget) end
---@param direction Framework.ScrollDir
---@param infoList? Framework.IrregularInfo[]
---@param updateDelegate fun(cell: Host.Pane, cellIndex: integer, type: integer, param: any?)
---@param callbackTarget? table
function Framework.IrregularLoop:Init(direction, infoList, updateDelegate, callbackTarget) end
--- Replaces the items and updates the cells.
---@param infoList Framework.IrregularInfo[]
---@param forceUpdate? boolean
---@param removeOldCell? boolean
function Framework.IrregularLoop:UpdateIrregularInfo(infoList, forceUpdate, removeOldCell) end
--- Binds what is in view; when forced, after a new layout and with the cells that stay.
---@param forceUpdate? boolean
---@param removeOldCell? boolean
function Framework.IrregularLoop:UpdateCells(forceUpdate, removeOldCell) end
--- Binds and fills the item now, in view or not.
---@param index integer
function Framework.IrregularLoop:UpdateCell(index) end
--- The pane of the item's cell, if it has one.
---@param index integer
---@return Host.Pane?
function Framework.IrregularLoop:GetRenderCellRect(index) end
--- The pane of the item's cell, if it has one.
---@param index integer
---@return Host.Pane?
function Framework.IrregularLoop:GetRenderCell(index) end
--- Destroys the cells, undoes the initialisation and forgets the callbacks.
function Framework.IrregularLoop:Clear() end
--- Scrolls to the start and destroys every cell. The items and the callbacks stay.
function Framework.IrregularLoop:ClearCells() end
--- The scroll view's listener: binds the items that have come into view and recycles the cells of those that left.
---@param position Host.Vector2
function Framework.IrregularLoop:OnScrollRectValueChange(position) end

--- One cell of the list, with the item that it shows.
---@class Framework.IrregularLoop.IrregularCell
---@field info Framework.IrregularInfo?
---@field cellRect Host.Pane
---@field cellGO Host.SceneNode
---@field pane Host.Pane
Framework.IrregularLoop.IrregularCell = {}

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
---@return Framework.LocalStorage
function Framework.LocalStorage.New() end

--- A developer's aid: fetches an archive of scripts from the server that game.json names as "scriptServer". The archive is read through, not extracted. The callback gets its table, or nil, whether the download has worked or not.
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
---@return Framework.LuaCodeDownloadMgr
function Framework.LuaCodeDownloadMgr.New() end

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
---@param node? Host.SceneNode
---@return Framework.LuaComponentContainer?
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
---@return Framework.MapData
function Framework.MapData.New() end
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

--- Plays one sound file from outside the game's content, such as a voice message, over a lowered background.
---@class Framework.OuterAudioMgr : Host.SceneScript
---@field IsMute boolean
---@field Instance Framework.OuterAudioMgr? (static)
---@field Exists boolean (static)
Framework.OuterAudioMgr = {}
--- Plays the file at a full path, unless it is the current one. The handler gets the path at its end.
---@param fullName string
---@param handler? function
---@param target? table
function Framework.OuterAudioMgr:Play(fullName, handler, target) end
--- Stops without calling the handler, and puts the background back to its default volume.
function Framework.OuterAudioMgr:Stop() end

--- Outlines the blocked cells of a pet home's grid in the editor, around its own node.
---@class Framework.PetHomeSceneDebuger : Host.SceneScript
Framework.PetHomeSceneDebuger = {}
---@param node? Host.SceneNode
---@return Framework.PetHomeSceneDebuger?
function Framework.PetHomeSceneDebuger.Get(node) end
---@param walkData Framework.SceneWalkData
function Framework.PetHomeSceneDebuger:SetWalkData(walkData) end

--- Shows models in a UI node, through a photo studio that draws only while the node is active.
---@class Framework.PhotoBase : Host.SceneScript
---@field IsOn boolean
---@field producer Framework.PhotoProducer? The studio, from TurnOn to TurnOff.
Framework.PhotoBase = {}
---@param node Host.SceneNode
---@return Framework.PhotoBase
function Framework.PhotoBase.Add(node) end
--- Takes a studio of the node's size, unless one is held.
function Framework.PhotoBase:TurnOn() end
---@param width number
---@param height number
function Framework.PhotoBase:TurnOn(width, height) end
--- Gives the studio back, with the models that are still in it.
function Framework.PhotoBase:TurnOff() end
--- Moves a model into the studio and onto its layer: with its descendants, or the node alone.
---@param target Host.SceneNode
---@param allSameLayer boolean
function Framework.PhotoBase:ShowTarget(target, allSameLayer) end
--- Destroys the models in the studio.
function Framework.PhotoBase:RemoveAllTargets() end
---@param x number
---@param y number
---@param z number
function Framework.PhotoBase:SetCameraPosition(x, y, z) end
--- In degrees.
---@param x number
---@param y number
---@param z number
function Framework.PhotoBase:SetCameraRotation(x, y, z) end
---@param enabled boolean
function Framework.PhotoBase:EnableClick(enabled) end

--- A photo studio: a set far from the game's world, with a camera that draws its models into a texture.
---@class Framework.PhotoProducer
---@field producerContainer Host.SceneNode The studio's root. The camera draws while it is active.
---@field targetContainer Host.SceneNode The parent of the models.
---@field rtCamera Host.Camera
---@field renderTexture Host.RenderTexture
Framework.PhotoProducer = {}
---@param width integer
---@param height integer
---@param cullingMask integer
---@param depth integer
---@param format Host.TextureFormat
---@param antiAliasing integer
---@return Framework.PhotoProducer
function Framework.PhotoProducer.New(width, height, cullingMask, depth, format, antiAliasing) end
--- Destroys the studio with the models in it.
function Framework.PhotoProducer:Dispose() end

--- Pools photo studios by size, and holds the settings that new ones are built with.
---@class Framework.PhotoProducerCache
---@field Instance Framework.PhotoProducerCache (static)
---@field Exists boolean (static)
Framework.PhotoProducerCache = {}
--- The layer of the models, and the only one that studios see. Until it is set they see nothing.
---@param layer integer
function Framework.PhotoProducerCache:SetCullingLayer(layer) end
---@return integer
function Framework.PhotoProducerCache:GetCullingLayer() end
---@param bits integer
function Framework.PhotoProducerCache:SetRenderTextureDepth(bits) end
---@param format Host.TextureFormat
function Framework.PhotoProducerCache:SetRenderTextureFormat(format) end
--- How many studios of a size are kept for reuse; none until this is called.
---@param width integer
---@param height integer
---@param capacity integer
function Framework.PhotoProducerCache:SetCapacity(width, height, capacity) end
--- The material with which new PhotoBase components show their studio.
---@param material? Host.Material
function Framework.PhotoProducerCache:SetPhotoMaterial(material) end
---@return Host.Material?
function Framework.PhotoProducerCache:GetPhotoMaterial() end
--- A pooled studio, which is inactive and holds its last models, or else a new one. Nil for an empty size.
---@param width integer
---@param height integer
---@return Framework.PhotoProducer?
function Framework.PhotoProducerCache:Fetch(width, height) end
--- Keeps the studio if its size has room in the pool, and otherwise destroys it.
---@param producer? Framework.PhotoProducer
function Framework.PhotoProducerCache:Return(producer) end
---@return Framework.PhotoProducerCache
function Framework.PhotoProducerCache.New() end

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
---@field IsSuccess boolean False once destroyed: the content has gone.
---@field IsDestroy boolean
---@field RefCount integer The number of holders, the cache among them.
Framework.Resource = {}
--- The asset named like the resource path, or else the first.
---@return Host.HostObject?
function Framework.Resource:GetMainAsset() end
--- An asset by its resource path, or the main one, as the type asked for: a picture gives its sprite or its texture, a template any of its components. A handle that has stored an asset always answers that.
---@generic T : Host.HostObject
---@param assetName? string
---@param assetType? T
---@return T?
function Framework.Resource:GetAsset(assetName, assetType) end
---@return Host.HostObject[]?
function Framework.Resource:GetAllAssets() end
--- The steps of loading an asset in the background, for a component's StartRoutine. On a handle that has not succeeded they end without a call.
---@param assetName? string
---@param assetType? table
---@param callback fun(obj: Host.HostObject?)
---@param callbackTarget? table
---@return any
function Framework.Resource:GetAssetAsync(assetName, assetType, callback, callbackTarget) end
--- The steps of loading ahead the asset that the handle would store, if that was asked for.
---@param callback fun(obj: Framework.Resource)
---@param callbackTarget? table
---@return any
function Framework.Resource:PreloadAssetBundleAsset(callback, callbackTarget) end
---@param bundle? Host.Bundle
function Framework.Resource:SetAssetBundle(bundle) end
---@param bytes? string
function Framework.Resource:SetBytes(bytes) end
---@param text? string
function Framework.Resource:SetText(text) end
---@param texture? Host.Texture2D
function Framework.Resource:SetTexture(texture) end
---@param clip? Host.AudioClip
function Framework.Resource:SetAudioClip(clip) end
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
--- The handle of a path, if it has one that can still be used. One whose content has gone behind the cache's back (a script destroyed it, or a restart unloaded its bundle) is forgotten here, so that the path loads anew.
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
--- For the loaders: tells the listeners, and drops a failed handle so that the next request tries again, even where a listener has retained it.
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
---@return Framework.ResourceCache
function Framework.ResourceCache.New() end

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
---@generic T : Host.Component
---@param sceneNode? Host.SceneNode
---@param t T
---@return T?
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
---@generic T : Host.Component
---@param root? Host.SceneNode
---@param type T
---@param name? string
---@return T?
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

--- Spares a weak device pixels: those of the scene alone, under a sharp UI, or those of the whole screen.
---@class Framework.SceneResolution : Host.SceneScript
---@field percent number The size of the scene's texture, as a fraction of the screen's.
---@field directPercent number The size of the screen, as a fraction of what it was at first.
---@field Instance Framework.SceneResolution? (static)
---@field Exists boolean (static)
Framework.SceneResolution = {}
---@param node? Host.SceneNode
---@return Framework.SceneResolution?
function Framework.SceneResolution.Get(node) end
--- Switches drawing the scene through a texture on or off. The next SetResolution makes the texture.
---@param isEnable boolean
function Framework.SceneResolution:EnableAdjustResolution(isEnable) end
--- Sets the size and the samples of the scene's texture. A fraction outside 0 to 1 is the full size.
---@param percent number
---@param antiAliasing integer
function Framework.SceneResolution:SetResolution(percent, antiAliasing) end
--- Gives the whole screen a fraction of its first size, two frames from now.
---@param percent number
function Framework.SceneResolution:SetDirectResolution(percent) end
--- Sets the material that the scene's texture is shown with.
---@param mat? Host.Material
function Framework.SceneResolution:SetMaterial(mat) end
--- Has a camera that was made later draw into the scene's texture, if there is one.
---@param target Host.SceneNode
function Framework.SceneResolution:JudgeCameraTargetTexture(target) end
---@return number width
---@return number height
function Framework.SceneResolution:GetOriginalResolution() end
--- The size that was last asked for, of the texture or of the screen.
---@return number width
---@return number height
function Framework.SceneResolution:GetCurrentResolution() end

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
---@return Framework.SceneTimeController
function Framework.SceneTimeController.New() end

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

--- Insets the UI's layers at the sides of a very wide screen, and at the top and bottom of a pad's.
---@class Framework.ScreenAdaption
---@field offset number The inset at each side of a wide screen, in UI units.
---@field normalRatio number The width over height above which a screen is wide.
---@field padRatio number The width over height below which a screen is a pad's.
---@field IsNeedAdaption boolean Whether the screen is wide.
---@field IsPad boolean
---@field CamScale number How much more height a scene camera must show on a pad to keep its width; 1 on other screens.
---@field Instance Framework.ScreenAdaption (static)
---@field Exists boolean (static)
Framework.ScreenAdaption = {}
--- An adaption apart from the one that the components read, which is the instance.
---@return Framework.ScreenAdaption
function Framework.ScreenAdaption.New() end
---@return Framework.ScreenAdaption
function Framework.ScreenAdaption.New() end
--- Adapts the children of "UIROOT" to the screen as it is now. Call it again when either has changed.
---@param offset number
---@param normalRatio number
---@param padRatio number
function Framework.ScreenAdaption:Set(offset, normalRatio, padRatio) end

--- Tells a script when the value of the scroll bar on its node has changed.
---@class Framework.ScrollBarAdapter : Host.SceneScript
Framework.ScrollBarAdapter = {}
--- Sets the function that gets the table, or nil, and the value. Every call subscribes once more.
---@param func? function
---@param handle? table
function Framework.ScrollBarAdapter:AddOnValueChangeListener(func, handle) end
function Framework.ScrollBarAdapter:RemoveOnValueChangeListener() end
--- The node's adapter, added if need be; nothing when the node lacks the control.
---@param node? Host.SceneNode
---@return Framework.ScrollBarAdapter?
function Framework.ScrollBarAdapter.Get(node) end
--- The same for the descendant at a path; nothing when there is none.
---@param container Host.SceneNode
---@param offspringPath string
---@return Framework.ScrollBarAdapter?
function Framework.ScrollBarAdapter.GetFrom(container, offspringPath) end

--- One cell of a `ScrollRectLoop`.
---@class Framework.ScrollCell
---@field cellIndex integer The item that the cell shows.
---@field prevIndex integer The item that it showed before: -1 for a new cell, and its own when it is refreshed in place.
---@field cellGO Host.SceneNode
---@field pane Host.Pane
Framework.ScrollCell = {}

--- The axis that a list scrolls along.
---@enum Framework.ScrollDir
Framework.ScrollDir = { Horizontal = 0, Vertical = 1 }

--- Tells a script when the scroll view on its node has moved.
---@class Framework.ScrollRectAdapter : Host.SceneScript
---@field scrollRect Host.ScrollView
Framework.ScrollRectAdapter = {}
--- Sets the function that gets the normalised position. Every call subscribes once more.
---@param luaHandler? function
---@param luaTarget? table
function Framework.ScrollRectAdapter:AddOnValueChanged(luaHandler, luaTarget) end
--- Removes every listener of the scroll view, a list's included.
function Framework.ScrollRectAdapter:RemoveOnValueChanged() end
--- The node's adapter, added if need be; nothing when the node lacks the control.
---@param node? Host.SceneNode
---@return Framework.ScrollRectAdapter?
function Framework.ScrollRectAdapter.Get(node) end
--- The same for the descendant at a path; nothing when there is none.
---@param container Host.SceneNode
---@param offspringPath string
---@return Framework.ScrollRectAdapter?
function Framework.ScrollRectAdapter.GetFrom(container, offspringPath) end

--- Keeps the reader's place in a scroll view when content is added above it, and tells when they have left the top.
---@class Framework.ScrollRectLock : Host.Widget
---@field lockForever boolean While this is true the threshold is not watched.
---@field lockThreshold number The distance from the top beyond which the lock is on.
---@field lockAction fun(obj: boolean)? Told when the lock goes on or off.
---@field AutoLock boolean Whether the lock is on.
Framework.ScrollRectLock = {}
--- Remembers the place; call it before adding content.
function Framework.ScrollRectLock:BeforeLock() end
--- Goes back to that place, once the content has its new height.
---@return boolean
function Framework.ScrollRectLock:LockPosition() end
--- Switches the lock off without telling the action.
function Framework.ScrollRectLock:ResetHasLock() end

--- A list or grid of equal cells, of which only those in view exist. Their callbacks are spread over frames.
---@class Framework.ScrollRectLoop : Host.Widget
---@field enableSeparateFrameUpdate boolean Whether the update callbacks get only a hundredth of a second in each frame.
---@field BeginDragCallback fun(obj: Host.PointerEvent)?
---@field EndDragCallback fun(obj: Host.PointerEvent)?
---@field TotalCellNum integer The number of items. Setting it lays the content out and refreshes every cell.
---@field DefaultScrollPosition Host.Vector2
---@field CellSizeAndSpace Host.Vector2 The distance from one cell to the next.
---@field RankCellNum Host.Vector2 The columns and rows of the whole list.
---@field RenderCells table<integer, Framework.ScrollCell> The bound cells by item index.
---@field CurrPage integer Counted from 1, in view lengths from the start; the last page at the end, which may be less than a view away from the one before it.
---@field TotalPage integer
---@field FirstVisualCellIndex integer The first item of the line that is nearest to the start of the view.
---@field DefaultScrollPos Host.Vector2 (static) Left and top.
---@field HasInit boolean
---@field Direction Framework.ScrollDir
---@field NormalizedScrollPos Host.Vector2 The scroll view's normalised position; y is 1 at the top.
---@field HorizontalScrollPixel number The distance from the left edge. Setting it is clamped to the content.
---@field VerticalScrollPixel number The distance from the top. Setting it is clamped to the content.
Framework.ScrollRectLoop = {}
---@param node? Host.SceneNode
---@return Framework.ScrollRectLoop?
function Framework.ScrollRectLoop.Get(node) end
--- Starts a list with as many cells to a line as the content's breadth takes.
---@param direction Framework.ScrollDir
---@param cellWidth number
---@param cellHeight number
---@param cellSpacingH number
---@param cellSpacingV number
---@param cellUpdateHandler? function
---@param cellUpdateTarget? table
---@param cellSelectHandler? function
---@param cellSelectTarget? table
function Framework.ScrollRectLoop:Init(direction, cellWidth, cellHeight, cellSpacingH, cellSpacingV, cellUpdateHandler, cellUpdateTarget, cellSelectHandler, cellSelectTarget) end
---@param direction Framework.ScrollDir
---@param cellSize Host.Vector2
---@param cellSpacing Host.Vector2
---@param cellUpdateDelegate? fun(cell: Host.Pane, currIndex: integer, prevIndex: integer)
---@param cellSelectDelegate? fun(cell: Host.Pane?, isSelected: boolean)
---@param callbackTarget? table
function Framework.ScrollRectLoop:Init(direction, cellSize, cellSpacing, cellUpdateDelegate, cellSelectDelegate, callbackTarget) end
--- Starts a list with a fixed number of cells to a line, and makes the view that broad.
---@param direction Framework.ScrollDir
---@param cellWidth number
---@param cellHeight number
---@param cellSpacingH number
---@param cellSpacingV number
---@param fixNumEachLine integer
---@param cellUpdateHandler? function
---@param cellUpdateTarget? table
---@param cellSelectHandler? function
---@param cellSelectTarget? table
function Framework.ScrollRectLoop:InitFix(direction, cellWidth, cellHeight, cellSpacingH, cellSpacingV, fixNumEachLine, cellUpdateHandler, cellUpdateTarget, cellSelectHandler, cellSelectTarget) end
---@param direction Framework.ScrollDir
---@param cellSize Host.Vector2
---@param cellSpacing Host.Vector2
---@param fixNumEachLine integer
---@param cellUpdateDelegate? fun(cell: Host.Pane, currIndex: integer, prevIndex: integer)
---@param cellSelectDelegate? fun(cell: Host.Pane?, isSelected: boolean)
---@param callbackTarget? table
function Framework.ScrollRectLoop:InitFix(direction, cellSize, cellSpacing, fixNumEachLine, cellUpdateDelegate, cellSelectDelegate, callbackTarget) end
--- Fixes the number of cells to a line and the breadth of the view, and nothing else.
---@param direction Framework.ScrollDir
---@param cellSize Host.Vector2
---@param cellSpacing Host.Vector2
---@param fixNumEachLine integer
function Framework.ScrollRectLoop:_InitFix(direction, cellSize, cellSpacing, fixNumEachLine) end
--- Binds what is in view. When forced, the cells that stay are refreshed too.
---@param forceUpdate boolean
function Framework.ScrollRectLoop:UpdateCells(forceUpdate) end
--- Has the item's cell filled again, if it has one.
---@param cellIndex integer
function Framework.ScrollRectLoop:UpdateCell(cellIndex) end
--- Has every bound cell filled again.
function Framework.ScrollRectLoop:UpdateVisualCells() end
--- Calls the select callback with the item's cell, or with nil for none; not while the cell waits to be filled.
---@param index integer
---@param isSelected boolean
function Framework.ScrollRectLoop:SelectCell(index, isSelected) end
--- Whether the item has a cell, filled or not.
---@param cellIndex integer
---@return boolean
function Framework.ScrollRectLoop:IsVisual(cellIndex) end
--- Destroys the cells and undoes the initialisation.
function Framework.ScrollRectLoop:Clear() end
function Framework.ScrollRectLoop:RemoveUpdateDelegate() end
---@param pointer Host.PointerEvent
function Framework.ScrollRectLoop:OnBeginDrag(pointer) end
---@param pointer Host.PointerEvent
function Framework.ScrollRectLoop:OnEndDrag(pointer) end
--- Scrolls to the start and destroys every cell. The items and the callbacks stay.
function Framework.ScrollRectLoop:ClearCells() end
--- The scroll view's listener: binds the items that have come into view and recycles the cells of those that left.
---@param position Host.Vector2
function Framework.ScrollRectLoop:OnScrollRectValueChange(position) end

--- Paging, focusing and docking for the `ScrollRectLoop` on its node.
---@class Framework.ScrollRectTransition : Host.Widget
---@field DragMoveNextRatio number The share of the dock distance that a drag must cover to go on to the next dock point.
---@field dockAction fun(obj: integer)? Kept for the scripts, and never called.
---@field IsMoveDock boolean Whether the list snaps to a dock point after a drag.
---@field CurrDockIndex integer The dock index that was reported last; -1 before the first.
---@field DockDistance number The distance between dock points. Setting 0 goes back to the view's length.
---@field SmoothTime number About how many seconds a glide takes.
Framework.ScrollRectTransition = {}
--- Goes to a page, counted from 1 at the start of the list, the top of a vertical one: counted from the bottom, the pages of a list that is no whole number of views long would begin part of the way into one.
---@param page integer
---@param hasTransition boolean
function Framework.ScrollRectTransition:SetPage(page, hasTransition) end
--- Brings the item's line to the start of the view. The action is called only after a transition.
---@param cellIndex integer
---@param hasTransition boolean
---@param focusAction? fun()
---@param callbackTarget? table
function Framework.ScrollRectTransition:FocusCell(cellIndex, hasTransition, focusAction, callbackTarget) end
--- Forgets the focus action; a move that is running goes on.
function Framework.ScrollRectTransition:CancelFocus() end
--- Sets the function that gets the dock index whenever it changes.
---@param luaHandler? function
---@param luaTarget? table
function Framework.ScrollRectTransition:AddDockListener(luaHandler, luaTarget) end
function Framework.ScrollRectTransition:RemoveDockListener() end
---@param pointer Host.PointerEvent
function Framework.ScrollRectTransition:OnBeginDrag(pointer) end
--- Dock points lie a whole number of dock distances from the start of the list, as the pages do.
---@param pointer Host.PointerEvent
function Framework.ScrollRectTransition:OnEndDrag(pointer) end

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

--- Which ways a shaken camera jumps: any, sideways, up and down, or both of those.
---@enum Framework.ShakeMode
Framework.ShakeMode = { Sphere = 0, Horizonal = 1, Vertical = 2, Screen = 3 }

--- A slider for scripts.
---@class Framework.SliderAdapter : Host.SceneScript
---@field slider Host.Slider
Framework.SliderAdapter = {}
--- Answers the value as it was given, even when the slider clamps it.
---@param value number
---@return number
function Framework.SliderAdapter:SetValue(value) end
---@return number
function Framework.SliderAdapter:GetValue() end
--- The listener gets the new value, once for each time that this was called.
---@param luaHandler? function
---@param luaTarget? table
function Framework.SliderAdapter:AddOnValueChanged(luaHandler, luaTarget) end
--- Removes every listener of the slider, whoever added it.
function Framework.SliderAdapter:RemoveOnValueChanged() end
--- The node's adapter, added if need be; nothing when the node lacks the control.
---@param node? Host.SceneNode
---@return Framework.SliderAdapter?
function Framework.SliderAdapter.Get(node) end
--- The same for the descendant at a path; nothing when there is none.
---@param container Host.SceneNode
---@param offspringPath string
---@return Framework.SliderAdapter?
function Framework.SliderAdapter.GetFrom(container, offspringPath) end

--- Turns the screen, or what a camera sees, into a texture without alpha, which is the receiver's to destroy.
---@class Framework.SnapshotTaker : Host.SceneScript
---@field Instance Framework.SnapshotTaker? (static)
---@field Exists boolean (static)
Framework.SnapshotTaker = {}
--- Hands the handler the screen as this frame leaves it.
---@param handler function
---@param target? table
function Framework.SnapshotTaker:TakeSnapshot(handler, target) end
--- At the end of the frame, draws the camera's view at the rectangle's size, for the handler.
---@param camera Host.Camera
---@param rect Host.Rect
---@param handler function
---@param target? table
function Framework.SnapshotTaker:CaptureCamera(camera, rect, handler, target) end
--- The same for a part of a view of textureRect's size. A camera that is gone by then gives nil.
---@param camera Host.Camera
---@param textureRect Host.Rect
---@param clipRect Host.Rect
---@param handler function
---@param target? table
function Framework.SnapshotTaker:CaptureRect(camera, textureRect, clipRect, handler, target) end
--- Draws the camera's view now, into a new render texture.
---@param camera Host.Camera
---@param width integer
---@param height integer
---@return Host.RenderTexture
function Framework.SnapshotTaker:CaptureCameraSync(camera, width, height) end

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
--- Every TCP connection compresses bodies longer than up from the next message sent, and decodes with down, which must be the server's own threshold, from the next message delivered: one handled after this call, even if it came before.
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

--- A text for scripts.
---@class Framework.TextAdapter : Host.SceneScript
---@field text string
Framework.TextAdapter = {}
--- The node's adapter, added if need be; nothing when the node lacks the control.
---@param node? Host.SceneNode
---@return Framework.TextAdapter?
function Framework.TextAdapter.Get(node) end
--- The same for the descendant at a path; nothing when there is none.
---@param container Host.SceneNode
---@param offspringPath string
---@return Framework.TextAdapter?
function Framework.TextAdapter.GetFrom(container, offspringPath) end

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

--- A toggle for scripts. On a device it reports nothing while several fingers are on the screen.
---@class Framework.ToggleAdapter : Host.SceneScript
---@field toggle Host.Toggle
---@field isOn boolean
Framework.ToggleAdapter = {}
--- The listener gets the toggle's node and its state, once for each time that this was called.
---@param luaHandler? function
---@param luaTarget? table
function Framework.ToggleAdapter:AddOnValueChanged(luaHandler, luaTarget) end
--- Removes every listener of the toggle, whoever added it.
function Framework.ToggleAdapter:RemoveOnValueChanged() end
--- The node's adapter, added if need be; nothing when the node lacks the control.
---@param node? Host.SceneNode
---@return Framework.ToggleAdapter?
function Framework.ToggleAdapter.Get(node) end
--- The same for the descendant at a path; nothing when there is none.
---@param container Host.SceneNode
---@param offspringPath string
---@return Framework.ToggleAdapter?
function Framework.ToggleAdapter.GetFrom(container, offspringPath) end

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

--- A recycling list of roots, each followed by a grid of children that can be expanded and collapsed.
---@class Framework.TreeLoop : Host.Widget
---@field DefaultTweenTime number (static)
---@field InfoList Framework.TreeRootInfo[]
---@field DefaultScrollPos Host.Vector2 (static) Left and top.
---@field HasInit boolean
---@field Direction Framework.ScrollDir
---@field NormalizedScrollPos Host.Vector2 The scroll view's normalised position; y is 1 at the top.
---@field HorizontalScrollPixel number The distance from the left edge. Setting it is clamped to the content.
---@field VerticalScrollPixel number The distance from the top. Setting it is clamped to the content.
Framework.TreeLoop = {}
---@param node? Host.SceneNode
---@return Framework.TreeLoop?
function Framework.TreeLoop.Get(node) end
--- Starts an empty tree. The update callback gets the cell, type, root index and child index (-1 for a root).
---@param direction Framework.ScrollDir
---@param cellUpdateHandler? function
---@param cellUpdateTarget? table
---@param cellSelectHandler? function
---@param cellSelectTarget? table
function Framework.TreeLoop:Init(direction, cellUpdateHandler, cellUpdateTarget, cellSelectHandler, cellSelectTarget) end
--- Starts with these roots. The first cells are bound before the callbacks are stored: UpdateCells fills them.
---@param direction Framework.ScrollDir
---@param infoList Framework.TreeRootInfo[]
---@param rootUpdateDelegate? fun(cell: Host.Pane, type: integer, rootIndex: integer)
---@param nodeUpdateDelegate? fun(cell: Host.Pane, type: integer, rootIndex: integer, nodeIndexInRoot: integer)
---@param callbackTarget? table
function Framework.TreeLoop:Init(direction, infoList, rootUpdateDelegate, nodeUpdateDelegate, callbackTarget) end
--- Replaces the roots by a sequence of tables, each with a key for every argument of TreeRootInfo.New.
---@param table table
function Framework.TreeLoop:UpdateTreeInfoList(table) end
---@param infoList Framework.TreeRootInfo[]
function Framework.TreeLoop:UpdateTreeInfoList(infoList) end
--- Binds what is in view; when forced, after a new layout and with the cells that stay.
---@param forceUpdate? boolean
---@param removeOldCell? boolean
function Framework.TreeLoop:UpdateCells(forceUpdate, removeOldCell) end
--- Expands these roots and collapses all others, at once.
---@param ... integer
function Framework.TreeLoop:ExpandOnly(...) end
---@param bReverse boolean
---@param ... integer
function Framework.TreeLoop:ExpandOnly(bReverse, ...) end
--- The callback is called only after a transition.
---@param index integer
---@param bHasTransition? boolean
---@param expandTime? number
---@param OnExpandComplete? fun()
---@param callbackTarget? table
function Framework.TreeLoop:Expand(index, bHasTransition, expandTime, OnExpandComplete, callbackTarget) end
--- The callback is called only after a transition.
---@param index integer
---@param bHasTransition? boolean
---@param shrinkTime? number
---@param OnShrinkComplete? fun()
---@param callbackTarget? table
function Framework.TreeLoop:Shrink(index, bHasTransition, shrinkTime, OnShrinkComplete, callbackTarget) end
--- Slides the children out from under the root, last row first.
---@param index integer
---@param expandTime? number
---@param OnExpandComplete? fun()
---@param callbackTarget? table
function Framework.TreeLoop:ExpandReverse(index, expandTime, OnExpandComplete, callbackTarget) end
--- Calls the select callback with the cell of a child (-1 for the root itself), if it is shown.
---@param rootIndex integer
---@param subIndex integer
---@param isSelected boolean
function Framework.TreeLoop:SelectCell(rootIndex, subIndex, isSelected) end
--- The cell of a node, counting every root and child before it, if it is shown.
---@param index integer
---@return Host.Pane?
function Framework.TreeLoop:GetRenderCellRect(index) end
--- The cell of a child (-1 for the root itself), if it is shown.
---@param rootIndex integer
---@param nodeIndex integer
---@return Host.Pane?
function Framework.TreeLoop:GetRenderCellRect(rootIndex, nodeIndex) end
--- Destroys the cells and undoes the initialisation. The roots and the script's callbacks stay.
function Framework.TreeLoop:Clear() end
--- Scrolls to the start and destroys every cell. The items and the callbacks stay.
function Framework.TreeLoop:ClearCells() end
--- The scroll view's listener: binds the items that have come into view and recycles the cells of those that left.
---@param position Host.Vector2
function Framework.TreeLoop:OnScrollRectValueChange(position) end

--- A child or a root of a `TreeLoop`. A child's index counts within its root.
---@class Framework.TreeNodeInfo
---@field rootType integer
---@field rootIndex integer The position of the node's root among the roots.
---@field length integer The node's length along the scroll direction.
---@field type integer Cells are reused only among items of one type.
---@field index integer Counted from 0.
---@field rect Host.Rect Where the layout has put the item: x and y are its top left corner, and y is negative downward.
Framework.TreeNodeInfo = {}
---@param rootType integer
---@param rootIndex integer
---@param type integer
---@param index integer
---@param length integer
---@return Framework.TreeNodeInfo
function Framework.TreeNodeInfo.New(rootType, rootIndex, type, index, length) end

--- A root of a `TreeLoop`, with the grid of children that follows it.
---@class Framework.TreeRootInfo : Framework.TreeNodeInfo
---@field childNodeType integer
---@field childNodeLength integer The length of one row of children.
---@field childNodeCountEachLine integer
---@field childNodeInfoList Framework.TreeNodeInfo[]
---@field ChildMaskRatio number 0 is collapsed, 1 expanded and -1 expanded in reverse, last row first. It shows at the next layout.
Framework.TreeRootInfo = {}
---@param rootType integer
---@param rootIndex integer Must be the root's position in the list.
---@param rootLength integer
---@param childNodeType integer
---@param childNodeLength integer
---@param childNodeCountEachLine integer
---@param childNodeCount integer
---@param isExpanded boolean
---@return Framework.TreeRootInfo
function Framework.TreeRootInfo.New(rootType, rootIndex, rootLength, childNodeType, childNodeLength, childNodeCountEachLine, childNodeCount, isExpanded) end

--- Two values that a node carries for the scripts.
---@class Framework.TriggerParam : Host.SceneScript
---@field numberParam number
---@field stringParam string?
Framework.TriggerParam = {}
---@param node? Host.SceneNode
---@return Framework.TriggerParam?
function Framework.TriggerParam.Get(node) end

--- Reports the presses, releases and clicks of a UI node. A listener gets the pointer event and its param.
---@class Framework.UIClickTrigger : Host.SceneScript
Framework.UIClickTrigger = {}
---@param node? Host.SceneNode
---@return Framework.UIClickTrigger?
function Framework.UIClickTrigger.Get(node) end
---@param func? function
---@param table? table
---@param param? any
function Framework.UIClickTrigger:AddClickListener(func, table, param) end
---@param callback fun(arg1: Host.PointerEvent, arg2: any?)
---@param param? any
function Framework.UIClickTrigger:AddClickListener(callback, param) end
---@param func? function
---@param table? table
---@param param? any
function Framework.UIClickTrigger:AddClickDownListener(func, table, param) end
---@param callback fun(arg1: Host.PointerEvent, arg2: any?)
---@param param? any
function Framework.UIClickTrigger:AddClickDownListener(callback, param) end
---@param func? function
---@param table? table
---@param param? any
function Framework.UIClickTrigger:AddClickUpListener(func, table, param) end
---@param callback fun(arg1: Host.PointerEvent, arg2: any?)
---@param param? any
function Framework.UIClickTrigger:AddClickUpListener(callback, param) end
function Framework.UIClickTrigger:RemoveClickListener() end
function Framework.UIClickTrigger:RemoveClickDownListener() end
function Framework.UIClickTrigger:RemoveClickUpListener() end
--- For this long after a click nothing is reported, not even presses and releases.
---@param seconds number
function Framework.UIClickTrigger:SetClickInterval(seconds) end
--- Whether events are reported while several fingers are on the screen.
---@param flag boolean
function Framework.UIClickTrigger:SetMultiClickEnable(flag) end
---@param pointer Host.PointerEvent
function Framework.UIClickTrigger:OnPointerClick(pointer) end
---@param pointer Host.PointerEvent
function Framework.UIClickTrigger:OnPointerDown(pointer) end
---@param pointer Host.PointerEvent
function Framework.UIClickTrigger:OnPointerUp(pointer) end

--- Reports the drags of a UI node. A listener gets the pointer event and its param.
---@class Framework.UIDragTrigger : Host.SceneScript
Framework.UIDragTrigger = {}
---@param node? Host.SceneNode
---@return Framework.UIDragTrigger?
function Framework.UIDragTrigger.Get(node) end
---@param func? function
---@param table? table
---@param param? any
function Framework.UIDragTrigger:AddBeginDragListener(func, table, param) end
---@param callback fun(arg1: Host.PointerEvent, arg2: any?)
---@param param? any
function Framework.UIDragTrigger:AddBeginDragListener(callback, param) end
---@param func? function
---@param table? table
---@param param? any
function Framework.UIDragTrigger:AddDragListener(func, table, param) end
---@param callback fun(arg1: Host.PointerEvent, arg2: any?)
---@param param? any
function Framework.UIDragTrigger:AddDragListener(callback, param) end
---@param func? function
---@param table? table
---@param param? any
function Framework.UIDragTrigger:AddEndDragListener(func, table, param) end
---@param callback fun(arg1: Host.PointerEvent, arg2: any?)
---@param param? any
function Framework.UIDragTrigger:AddEndDragListener(callback, param) end
function Framework.UIDragTrigger:RemoveBeginDragListener() end
function Framework.UIDragTrigger:RemoveDragListener() end
function Framework.UIDragTrigger:RemoveEndDragListener() end
---@param pointer Host.PointerEvent
function Framework.UIDragTrigger:OnBeginDrag(pointer) end
---@param pointer Host.PointerEvent
function Framework.UIDragTrigger:OnDrag(pointer) end
---@param pointer Host.PointerEvent
function Framework.UIDragTrigger:OnEndDrag(pointer) end

--- Reports releases anywhere on the screen, and those outside its node, as a pop-up needs to close itself. A script's listener gets its table or nil, then the x and y of the release.
---@class Framework.UIGlobalTouchTrigger : Host.Widget
---@field uiCanvas Host.Canvas? (static) The canvas that every trigger measures its node on; without one, the node's own.
---@field uiCamera Host.Camera? (static) The camera of that canvas.
Framework.UIGlobalTouchTrigger = {}
---@param node? Host.SceneNode
---@return Framework.UIGlobalTouchTrigger?
function Framework.UIGlobalTouchTrigger.Get(node) end
--- Hears every release.
---@param func? function
---@param table? table
function Framework.UIGlobalTouchTrigger:AddGlobalListener(func, table) end
--- Hears the releases outside the node's rectangle.
---@param func? function
---@param table? table
function Framework.UIGlobalTouchTrigger:AddIgnoreTargetListener(func, table) end
function Framework.UIGlobalTouchTrigger:RemoveGlobalListener() end
function Framework.UIGlobalTouchTrigger:RemoveIgnoreTargetListener() end

--- Turns a UI tree gray to show that it is unavailable, and back. Ignoring a node spares no children.
---@class Framework.UIGray : Host.SceneScript
---@field material Host.Material? The gray material of this tree, which a template can name; none stands for the one that all share, given to `SetupMaterial`.
Framework.UIGray = {}
--- Takes the gray material from a resource, and keeps that loaded. Until then only texts turn gray.
---@param res Framework.Resource
function Framework.UIGray.SetupMaterial(res) end
---@param node? Host.SceneNode
---@return Framework.UIGray?
function Framework.UIGray.Get(node) end
---@param graphic Host.Graphic
---@return Framework.UIGray
function Framework.UIGray.Get(graphic) end
--- Changes only the material of this node's own graphic, even if that is a text.
---@param enable boolean
---@param grayScale? number
function Framework.UIGray:SetGrayWithMaterial(enable, grayScale) end
---@param enable boolean
---@param recursive? boolean
---@param grayScale? number
---@param ... string
function Framework.UIGray:SetGray(enable, recursive, grayScale, ...) end
---@param recursive? boolean
---@param ... string
function Framework.UIGray:ApplyGray(recursive, ...) end
---@param grayScale number
---@param recursive? boolean
---@param ... string
function Framework.UIGray:ApplyGray(grayScale, recursive, ...) end
--- A graphic gets the default material, whichever it had before.
---@param recursive? boolean
---@param ... string
function Framework.UIGray:ClearGray(recursive, ...) end

--- Fires on a schedule while a UI node is held, and once more when it is let go. The listener gets how often the schedule has fired before, and its param.
---@class Framework.UILongPressTrigger : Host.SceneScript
Framework.UILongPressTrigger = {}
---@param node? Host.SceneNode
---@return Framework.UILongPressTrigger?
function Framework.UILongPressTrigger.Get(node) end
--- The seconds between one firing and the next; the last repeats. With none, only the release fires.
---@param times? number[]
function Framework.UILongPressTrigger:SetTriggerTime(times) end
---@param func? function
---@param table? table
---@param param? any
function Framework.UILongPressTrigger:AddLongPressListener(func, table, param) end
---@param callback fun(triggerIndex: integer, param: any?)
---@param param? any
function Framework.UILongPressTrigger:AddLongPressListener(callback, param) end
--- Forgets the times too.
function Framework.UILongPressTrigger:RemoveLongPressListener() end
---@param pointer Host.PointerEvent
function Framework.UILongPressTrigger:OnPointerDown(pointer) end
---@param pointer Host.PointerEvent
function Framework.UILongPressTrigger:OnPointerUp(pointer) end

--- Shows a value by how much of "BarMask/BarImage" the child "BarMask" uncovers along the image's longer side, and as "current/total" in the child "BarText", if there is one.
---@class Framework.UIMaskProgressBar : Host.SceneScript
Framework.UIMaskProgressBar = {}
---@param node? Host.SceneNode
---@return Framework.UIMaskProgressBar?
function Framework.UIMaskProgressBar.Get(node) end
---@param container Host.SceneNode
---@param offspringPath string
---@return Framework.UIMaskProgressBar?
function Framework.UIMaskProgressBar.GetFrom(container, offspringPath) end
--- Like the total, it shows from the next value on.
---@param prefix? string
function Framework.UIMaskProgressBar:SetTextPrefix(prefix) end
---@param totalValue number
function Framework.UIMaskProgressBar:SetTotalProgress(totalValue) end
---@param curValue number
function Framework.UIMaskProgressBar:SetCurProgress(curValue) end
--- How full the bar is, from 0 to 1.
---@return number
function Framework.UIMaskProgressBar:GetPercent() end

--- Draws a symmetric picture from its left half, its lower half or its lower left quarter.
---@class Framework.UIMirror : Host.MeshEffect
---@field mirrorType Framework.UIMirror.MirrorType
---@field pane Host.Pane
Framework.UIMirror = {}
---@param node? Host.SceneNode
---@return Framework.UIMirror?
function Framework.UIMirror.Get(node) end
---@param container Host.SceneNode
---@param offspringPath string
---@return Framework.UIMirror?
function Framework.UIMirror.GetFrom(container, offspringPath) end
--- Gives the pane the size of the sprite together with its reflections.
function Framework.UIMirror:SetNativeSize() end

---@enum Framework.UIMirror.MirrorType
Framework.UIMirror.MirrorType = { Horizontal = 0, Vertical = 1, Quarter = 2 }

--- Shows the sprites of a list one after another on its node's image.
---@class Framework.UISpriteAnimation : Host.SceneScript
---@field fps integer
---@field autoPlay boolean
---@field isLoop boolean
---@field spriteList Host.Sprite[]
Framework.UISpriteAnimation = {}
---@param node? Host.SceneNode
---@return Framework.UISpriteAnimation?
function Framework.UISpriteAnimation.Get(node) end
--- Plays from one index to another, both included. An end that no sprite has is the last sprite.
---@param start? integer
---@param end_? integer
function Framework.UISpriteAnimation:Play(start, end_) end

--- An asset that holds sprites, found by their names.
---@class Framework.UISpriteAsset : Host.HostObject
---@field sprites Host.Sprite[]
Framework.UISpriteAsset = {}
function Framework.UISpriteAsset:Clear() end
--- Appends the sprite. It is found by its own name, whatever name is given here.
---@param name? string
---@param sp Host.Sprite
function Framework.UISpriteAsset:Set(name, sp) end
--- The first sprite of exactly that name.
---@param name? string
---@return Host.Sprite?
function Framework.UISpriteAsset:Get(name) end
---@return Framework.UISpriteAsset
function Framework.UISpriteAsset.New() end

--- Makes a slider a switch, which flips when its "Handle Slide Area/Handle" is tapped.
---@class Framework.UISwitch : Host.SceneScript
Framework.UISwitch = {}
---@return number
function Framework.UISwitch:GetValue() end
--- The listener gets the new value, once for each time that this was called.
---@param luaHandler? function
---@param luaTarget? table
function Framework.UISwitch:AddOnValueChanged(luaHandler, luaTarget) end
--- Removes every listener of the slider, whoever added it.
function Framework.UISwitch:RemoveOnValueChanged() end
--- The node's adapter, added if need be; nothing when the node lacks the control.
---@param node? Host.SceneNode
---@return Framework.UISwitch?
function Framework.UISwitch.Get(node) end
--- The same for the descendant at a path; nothing when there is none.
---@param container Host.SceneNode
---@param offspringPath string
---@return Framework.UISwitch?
function Framework.UISwitch.GetFrom(container, offspringPath) end

--- Makes the toggles among a node's children a row of tabs, of which one is on: the group switches the others off, whether or not a toggle group does so too.
---@class Framework.UITabGroup : Host.SceneScript
---@field CurSelectIndex integer The selected tab, counted from 0; -1 for none. An index that no tab has is ignored.
Framework.UITabGroup = {}
---@param node? Host.SceneNode
---@return Framework.UITabGroup?
function Framework.UITabGroup.Get(node) end
---@param container Host.SceneNode
---@param offspringPath string
---@return Framework.UITabGroup?
function Framework.UITabGroup.GetFrom(container, offspringPath) end
--- The listener gets the index of each tab that is newly selected.
---@param handler? fun(index: integer)
---@param callbackTarget? table
function Framework.UITabGroup:AddOnSelectIndex(handler, callbackTarget) end
--- The function gets the table first, when there is one, and then the index.
---@param handler? function
---@param handlerTarget? table
function Framework.UITabGroup:AddOnSelectIndex(handler, handlerTarget) end
function Framework.UITabGroup:RemoveOnSelect() end

--- Replaces the colours of a text, its outline and its gradient by their luminance, and remembers them.
---@class Framework.UITextGray : Host.SceneScript
---@field isGrayNow boolean
---@field Txt Host.Text?
---@field mOutline Host.Outline?
---@field mGrapdient Framework.UIGradient?
Framework.UITextGray = {}
---@param text Host.Text
---@return Framework.UITextGray
function Framework.UITextGray.Get(text) end
--- The opaque gray of a colour's luminance.
---@param color Host.Color
---@return Host.Color
function Framework.UITextGray.GetGrayColor(color) end
---@param enable boolean
function Framework.UITextGray:SetGray(enable) end
function Framework.UITextGray:ApplyGray() end
function Framework.UITextGray:ClearGray() end

--- A progress bar that fills with game time, and reports when it is full.
---@class Framework.UITimerProgressBar : Framework.UIMaskProgressBar
Framework.UITimerProgressBar = {}
---@param node? Host.SceneNode
---@return Framework.UITimerProgressBar?
function Framework.UITimerProgressBar.Get(node) end
---@param container Host.SceneNode
---@param offspringPath string
---@return Framework.UITimerProgressBar?
function Framework.UITimerProgressBar.GetFrom(container, offspringPath) end
--- The bar always grows; without `increase`, GetPercent answers the share that is left.
---@param duration number
---@param curTime? number
---@param increase? boolean
---@param repeat_? boolean
function Framework.UITimerProgressBar:StartTime(duration, curTime, increase, repeat_) end
--- Pauses at no time; the bar keeps its look.
function Framework.UITimerProgressBar:StopTime() end
function Framework.UITimerProgressBar:PauseTime() end
function Framework.UITimerProgressBar:ResumeTime() end
--- Goes back to no time, paused or not.
function Framework.UITimerProgressBar:Reset() end
---@param handler? fun()
---@param callbackTarget? table
function Framework.UITimerProgressBar:AddFinishListener(handler, callbackTarget) end
--- The function gets the table, when there is one.
---@param handler? function
---@param handlerTarget? table
function Framework.UITimerProgressBar:AddFinishListener(handler, handlerTarget) end
function Framework.UITimerProgressBar:RemoveFinishListener() end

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
--- Makes the server's version the installed one.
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
---@return Framework.VersionMgr
function Framework.VersionMgr.New() end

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
---@field BloomShader Host.Shader? The shader of the four passes, found by its name when the effect starts.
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

--- The game of catching a pet by drawing a loop round it without touching it. The line is drawn in the world of the camera on the node "UICamera", and only x and y count.
---@class GesturesDetector : Host.SceneScript
---@field MinRecordDistance number A new point must be farther than this from the last.
---@field MaxShowDistance number The length beyond which the trail loses its oldest points.
---@field ColliderScope number Half the side of the square round the target that the line must not touch.
---@field CanDrawByMouse boolean Whether the player may draw.
---@field TeachCircleRadius number The radius of the tutorial's circle. It must clear the target's square to catch it.
---@field TeachCircleDTheta number The radians that the tutorial's circle advances in a frame.
---@field FingerTrans Host.Transform? The marker that stands for the finger in a tutorial.
GesturesDetector = {}
---@param node Host.SceneNode
function GesturesDetector:SetTargetGo(node) end
--- Hears that the line has touched the target. Nothing more is drawn until the finger has lifted.
---@param func? function
---@param table? table
function GesturesDetector:AddOnCollisionListener(func, table) end
function GesturesDetector:RemoveOnCollisionListener() end
--- Hears that the line has crossed itself with the target inside.
---@param func? function
---@param table? table
function GesturesDetector:AddOnSurroundPetListener(func, table) end
function GesturesDetector:RemoveOnSurroundPetListener() end
--- Answers whether a target that has moved touches the trail, which is then a collision.
---@return boolean
function GesturesDetector:CheckTargetColliderLines() end
--- Starts afresh: no lock, no tutorial and no trail.
function GesturesDetector:InitLine() end
--- Draws a circle clockwise round the pet, with the same effects as the player's line.
---@param pet Host.SceneNode
function GesturesDetector:DrawCircleSurroundPet(pet) end
--- Draws a point a frame from JSON such as [[1, 0], [1, 0.5]], in offsets from the target.
---@param text string
function GesturesDetector:DrawConfigLine(text) end
--- Logs the trail in the form that `DrawConfigLine` reads.
function GesturesDetector:OutputLinePoints() end

--- Cuts the player's head portrait from a model in a photo studio and uploads it, and shows stored portraits.
---@class HeadPortraitTaker : Host.SceneScript
---@field RtWidth integer (static)
---@field RtHeight integer (static)
---@field HeadSize integer (static)
---@field offsetX integer The lower left corner of the cut square, in the studio's pixels.
---@field offsetY integer The lower left corner of the cut square, in the studio's pixels.
---@field Producer Framework.PhotoProducer? The studio, from a cut's request until the end of that frame.
---@field Instance HeadPortraitTaker? (static)
---@field Exists boolean (static)
HeadPortraitTaker = {}
--- The model for the next cut, which destroys it.
---@param model? Host.SceneNode
function HeadPortraitTaker:SetModel(model) end
--- Cuts the portrait at the end of the frame and uploads it. The handler gets the texture, which is its own, and a code: 0 uploaded, 1 refused by the store, 2 failed.
---@param imageId string
---@param token string
---@param handler? function
---@param target? table
function HeadPortraitTaker:CutHeadPortail(imageId, token, handler, target) end
--- Shows a stored portrait in the node's image, from the local cache if it is there.
---@param node Host.SceneNode
---@param imageId string
---@param handler? function
---@param target? table
function HeadPortraitTaker:SetHeadPortraitToGo(node, imageId, handler, target) end
---@param node Host.SceneNode
function HeadPortraitTaker:ClearHeadIcon(node) end
--- Gives the studio back and destroys its model. A cut that still needs it fails.
function HeadPortraitTaker:DisposeProducer() end
--- Sets the base address that stored pictures are downloaded from.
---@param url? string
function HeadPortraitTaker:UpdateImagerURL(url) end

--- Uploads pictures, and shows stored ones in UI images. A downloaded one is kept on the device.
---@class ImageUpAndDownHelper
---@field DynamicThumbPath string (static) The cache folder of thumbnails.
---@field DynamicDetailPath string (static) The cache folder of full pictures.
ImageUpAndDownHelper = {}
--- Uploads a texture as a JPEG. The handler gets a code: 0 uploaded, 1 refused by the store, 2 failed.
---@param texture Host.Texture2D
---@param imageId string
---@param token string
---@param handler? function
---@param target? table
function ImageUpAndDownHelper.UploadImage(texture, imageId, token, handler, target) end
--- Shows a thumbnail of 256 x 144 in the node's image. The handler is called once it is shown.
---@param node Host.SceneNode
---@param imageId string
---@param handler? function
---@param target? table
function ImageUpAndDownHelper.SetThumbImageToGo(node, imageId, handler, target) end
---@param node Host.SceneNode
---@param imageId string
---@param width integer
---@param height integer
---@param handler? function
---@param target? table
function ImageUpAndDownHelper.SetThumbImageToGo(node, imageId, width, height, handler, target) end
--- Shows the full picture in the node's image. The handler is called once it is shown.
---@param node Host.SceneNode
---@param imageId string
---@param handler? function
---@param target? table
function ImageUpAndDownHelper.SetDetailImageToGo(node, imageId, handler, target) end

--- Tilts a flat object of the scene with the main camera's pitch, so that it keeps facing the viewer.
---@class KeepRotationWithFocus : Host.SceneScript
---@field pitchOffset number (static) The degrees by which every such object tilts less than the camera.
KeepRotationWithFocus = {}
---@param node? Host.SceneNode
---@return KeepRotationWithFocus?
function KeepRotationWithFocus.Get(node) end

--- The bloom and snow of `VumoPostProcess` under the name that older scripts know it by.
---@class LocalBloomEffect : Framework.VumoPostProcess
LocalBloomEffect = {}

--- Has its canvas match the width or the height of the screen, whichever keeps the whole design in view.
---@class PjVumo.AutoScreenScaler : Host.Widget
---@field uiMaxRate number The greatest width over height that `ApplySafeArea` leaves the children.
PjVumo.AutoScreenScaler = {}
--- Limits the width of the children that the canvas had at first, and centres them.
function PjVumo.AutoScreenScaler:ApplySafeArea() end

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

--- A recycling list of items of different lengths in a fixed number of columns; each goes to the shortest so far.
---@class PjVumo.FallScrollLoop : Host.Widget
---@field InfoList Framework.FallInfo[]?
---@field DefaultScrollPos Host.Vector2 (static) Left and top.
---@field HasInit boolean
---@field Direction Framework.ScrollDir
---@field NormalizedScrollPos Host.Vector2 The scroll view's normalised position; y is 1 at the top.
---@field HorizontalScrollPixel number The distance from the left edge. Setting it is clamped to the content.
---@field VerticalScrollPixel number The distance from the top. Setting it is clamped to the content.
PjVumo.FallScrollLoop = {}
---@param node? Host.SceneNode
---@return PjVumo.FallScrollLoop?
function PjVumo.FallScrollLoop.Get(node) end
--- Makes the columns, and the view as broad as they are. The callback gets the cell, index, type and param.
---@param direction Framework.ScrollDir
---@param cellWidthOrHeight number
---@param cellSpaceWidth number
---@param cellSpaceHeight number
---@param fixNumEachLine integer
---@param updateHandler? function
---@param updateHandlerTarget? table
function PjVumo.FallScrollLoop:Init(direction, cellWidthOrHeight, cellSpaceWidth, cellSpaceHeight, fixNumEachLine, updateHandler, updateHandlerTarget) end
---@param direction Framework.ScrollDir
---@param cellWidthOrHeight number
---@param cellSpaceWidth number
---@param cellSpaceHeight number
---@param fixNumEachLine integer
---@param updateDelegate fun(cell: Host.Pane, cellIndex: integer, type: integer, param: any[]?)
---@param callbackTarget? table
function PjVumo.FallScrollLoop:Init(direction, cellWidthOrHeight, cellSpaceWidth, cellSpaceHeight, fixNumEachLine, updateDelegate, callbackTarget) end
--- Replaces the items, lays them out and binds those in view.
---@param infoList Framework.FallInfo[]
function PjVumo.FallScrollLoop:SetCellInfos(infoList) end
--- Binds what is in view; when forced, after a new layout and with the cells that stay.
---@param forceUpdate boolean
---@param removeOldCell boolean
function PjVumo.FallScrollLoop:UpdateCells(forceUpdate, removeOldCell) end
--- Binds and fills the item now, in view or not.
---@param index integer
function PjVumo.FallScrollLoop:UpdateCell(index) end
--- Destroys the cells, undoes the initialisation and forgets the script's callback.
function PjVumo.FallScrollLoop:Clear() end
--- Scrolls to the start and destroys every cell. The items and the callbacks stay.
function PjVumo.FallScrollLoop:ClearCells() end
--- The scroll view's listener: binds the items that have come into view and recycles the cells of those that left.
---@param position Host.Vector2
function PjVumo.FallScrollLoop:OnScrollRectValueChange(position) end

--- Marks its node as a piece of furniture.
---@class PjVumo.FurSymble : Host.SceneScript
PjVumo.FurSymble = {}

--- What the game masters' tools need of the device.
---@class PjVumo.GMToolUtil
PjVumo.GMToolUtil = {}
--- Does nothing: the tools' scripts may call it, but no platform copies for them.
---@param text string
function PjVumo.GMToolUtil.SaveTextToClipboard(text) end

--- Turns the touches that miss the UI into the scene's gestures: a press, a drag, a pinch, and a release with the collider under it. Positions are those of the first finger. The editor's mouse is no touch.
---@class PjVumo.GlobalTouchTrigger : Host.SceneScript
---@field Stop boolean (static) While it is set, every trigger stands still.
---@field maxDistance integer How far the ray of a release reaches.
---@field Camera Host.Camera? The camera that casts the ray; the main one unless another is set.
---@field LayerMask integer The layers that the ray hits.
PjVumo.GlobalTouchTrigger = {}
---@param node? Host.SceneNode
---@return PjVumo.GlobalTouchTrigger?
function PjVumo.GlobalTouchTrigger.Get(node) end
--- The listener gets the screen position, as those of a drag do.
---@param func? function
---@param table? table
function PjVumo.GlobalTouchTrigger:AddDownListener(func, table) end
---@param func? function
---@param table? table
function PjVumo.GlobalTouchTrigger:AddDragBeginListener(func, table) end
---@param func? function
---@param table? table
function PjVumo.GlobalTouchTrigger:AddDragListener(func, table) end
--- A drag ends when its finger lifts, when a second comes down, and when the touch is cancelled.
---@param func? function
---@param table? table
function PjVumo.GlobalTouchTrigger:AddDragEndListener(func, table) end
--- The listener gets the collider or nil, the point in the world, and whether a lone finger began and ended off the UI, however far it moved.
---@param func? function
---@param table? table
function PjVumo.GlobalTouchTrigger:AddUpListener(func, table) end
--- The listener gets by how many pixels two fingers have spread since it was last called.
---@param func? function
---@param table? table
function PjVumo.GlobalTouchTrigger:AddMultDragListener(func, table) end
--- Removes all six listeners.
function PjVumo.GlobalTouchTrigger:RemoveTouchListener() end
--- Whether touches on the UI count as touches of the scene too.
---@param flag boolean
function PjVumo.GlobalTouchTrigger:SetIsIgnoreUIThrough(flag) end
---@param position Host.Vector2
---@return boolean
function PjVumo.GlobalTouchTrigger:IsPointerOverUIObject(position) end
--- Of several hits, the one under the heaviest tag is chosen, and of those the one with the smallest z.
---@param tag string
---@param weight integer
function PjVumo.GlobalTouchTrigger:SetTagHitWeight(tag, weight) end

--- Reports every new press anywhere on the screen, for a tutorial step that any tap ends.
---@class PjVumo.GuideArrow : Host.SceneScript
PjVumo.GuideArrow = {}
---@param node? Host.SceneNode
---@return PjVumo.GuideArrow?
function PjVumo.GuideArrow.Get(node) end
---@param luaHandler? function
---@param luaTarget? table
function PjVumo.GuideArrow:AddListener(luaHandler, luaTarget) end

--- Dims the screen with the image on its node, but for a hole, and lets pointers through only within a clickable rectangle. Both are given from the image's lower left corner, in its units.
---@class PjVumo.GuideMask : Host.Widget
PjVumo.GuideMask = {}
---@param node? Host.SceneNode
---@return PjVumo.GuideMask?
function PjVumo.GuideMask.Get(node) end
--- The listeners hear whether a tap was within the clickable rectangle: the first before the control under it is clicked, the second at the end of that frame. Without the first there are no reports.
---@param luaHandler? function
---@param luaHandlerEOF? function
---@param luaHandlerObj? table
function PjVumo.GuideMask:AddListener(luaHandler, luaHandlerEOF, luaHandlerObj) end
function PjVumo.GuideMask:RemoveListener() end
--- A mask that is switched off neither dims nor blocks nor reports.
---@param enable boolean
function PjVumo.GuideMask:SetMaskEnable(enable) end
--- Unless this is set, a pointer in the clickable rectangle stops all drags until the mask is disabled.
---@param enable boolean
function PjVumo.GuideMask:SetDragEnable(enable) end
--- Sets the hole that is seen. Without one, nothing passes the mask.
---@param x number
---@param y number
---@param w number
---@param h number
---@param isCircleMask boolean
function PjVumo.GuideMask:SetHollowArea(x, y, w, h, isCircleMask) end
---@param x number
---@param y number
---@param w number
---@param h number
function PjVumo.GuideMask:SetClickableArea(x, y, w, h) end
--- Whether the mask takes a pointer at this point. A touch that passes is heard of only here.
---@param screenPoint Host.Vector2
---@param eventCamera? Host.Camera
---@return boolean
function PjVumo.GuideMask:IsRaycastLocationValid(screenPoint, eventCamera) end
--- Hands the beginning of a drag on the mask to every node under it.
---@param pointer Host.PointerEvent
function PjVumo.GuideMask:OnBeginDrag(pointer) end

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
--- The callback gets the width and height of the texture when it is shown, or nil, nil and the reason when the picture cannot be loaded. The current path is ignored.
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

--- The hand-made shapes of the clothes that bend, by the names of their regions, for the front and the back view.
---@class PjVumo.MeshAttachmentManager
---@field Instance PjVumo.MeshAttachmentManager (static)
---@field Exists boolean (static)
PjVumo.MeshAttachmentManager = {}
--- Replaces all shapes by those of a JSON text. After an error, those that came before it are kept.
---@param asset Host.Folio
function PjVumo.MeshAttachmentManager:Init(asset) end
--- A mesh that shows the region, if there is a shape of its name. The region's offset then becomes zero.
---@param region Host.AtlasRegion
---@param isFront boolean
---@return Host.MeshAttachment?
function PjVumo.MeshAttachmentManager:GetClone(region, isFront) end
---@return PjVumo.MeshAttachmentManager
function PjVumo.MeshAttachmentManager.New() end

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
---@field Thinckness number (static) A thickness for the plate; the quad is flat and does not use it.
---@field FloorOffsetPoints Host.Vector2[] The corners of a floor cell around its centre, for this plane alone.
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

--- Keeps its UI node over a fixed point of the scene.
---@class PjVumo.ScenePosFollowUI : Host.SceneScript
PjVumo.ScenePosFollowUI = {}
--- Adds another follower to the node at every call. An overlay canvas has no camera.
---@param node Host.SceneNode
---@param worldCamera Host.Camera
---@param uiCamera? Host.Camera
---@param plane2D Host.Pane
---@return PjVumo.ScenePosFollowUI
function PjVumo.ScenePosFollowUI.Get(node, worldCamera, uiCamera, plane2D) end
---@param pos Host.Vector3
function PjVumo.ScenePosFollowUI:SetFollowPos(pos) end
--- Despite its name, true pauses following and false resumes it.
---@param isFollowOn boolean
function PjVumo.ScenePosFollowUI:SetFollowOn(isFollowOn) end

--- The scripts' handle on a skeletal character's animations. Completion and interruption are reported for the animation last set through it; one that is interrupted within its own mix duration of its end counts as completed.
---@class PjVumo.SkeletonAnimationAdapter : Host.SceneScript
PjVumo.SkeletonAnimationAdapter = {}
---@param node Host.SceneNode
---@return PjVumo.SkeletonAnimationAdapter
function PjVumo.SkeletonAnimationAdapter.Get(node) end
--- The animation that the track plays, then those that are queued.
---@param trackIndex integer
---@return string[]
function PjVumo.SkeletonAnimationAdapter:GetAnimationNames(trackIndex) end
--- Plays an animation, or lets it go on if the track plays it already. Without a name the track is emptied.
---@param name? string
---@param isLoop boolean
---@param trackIndex integer
---@param isForceRestar boolean
---@param isSkipWhenAniNotFound boolean
function PjVumo.SkeletonAnimationAdapter:SetAnimation(name, isLoop, trackIndex, isForceRestar, isSkipWhenAniNotFound) end
--- Queues an animation: the delay after the one before it started, or with 0, when that one ends.
---@param name string
---@param isLoop boolean
---@param trackIndex integer
---@param delay number
---@param isSkipWhenAniNotFound boolean
function PjVumo.SkeletonAnimationAdapter:AddAnimation(name, isLoop, trackIndex, delay, isSkipWhenAniNotFound) end
---@param name string
---@return boolean
function PjVumo.SkeletonAnimationAdapter:IsAnimationAvailable(name) end
---@param name string
---@return boolean
function PjVumo.SkeletonAnimationAdapter:HasAnimation(name) end
---@param trackIndex integer
---@param time number
function PjVumo.SkeletonAnimationAdapter:SetTrackTime(trackIndex, time) end
--- Gives the track's animation this mix duration, and counts it as fully mixed in.
---@param trackIndex integer
---@param time number
function PjVumo.SkeletonAnimationAdapter:SetCurrentMix(trackIndex, time) end
--- Sets how long one animation takes to replace another, for every character with the same skeleton data.
---@param fromName string
---@param toName string
---@param duration number
function PjVumo.SkeletonAnimationAdapter:SetMixDuration(fromName, toName, duration) end
function PjVumo.SkeletonAnimationAdapter:StopAllAnimations() end
---@param speed number
function PjVumo.SkeletonAnimationAdapter:SetSpeed(speed) end
--- The function gets the table and the animation's name, or without a table, nothing.
---@param luaHandler function
---@param luaHandlerTarget? table
function PjVumo.SkeletonAnimationAdapter:AddCompleteCallback(luaHandler, luaHandlerTarget) end
function PjVumo.SkeletonAnimationAdapter:RemoveCompleteCallback() end
--- The function gets the table and the animation's name, or without a table, nothing.
---@param luaHandler function
---@param luaHandlerTarget? table
function PjVumo.SkeletonAnimationAdapter:AddInterruptCallback(luaHandler, luaHandlerTarget) end
function PjVumo.SkeletonAnimationAdapter:RemoveInterruptCallback() end
--- The function gets the animation's name and the event's, for the events of all tracks.
---@param luaHandler function
---@param luaHandlerTarget? table
function PjVumo.SkeletonAnimationAdapter:AddCustomEventCallback(luaHandler, luaHandlerTarget) end
function PjVumo.SkeletonAnimationAdapter:RemoveCustomEventCallback() end
--- Removes the completion and event callbacks. That of interruptions stays.
function PjVumo.SkeletonAnimationAdapter:RemoveAllEvents() end

--- Dresses a skeletal character from clothes atlases. A region goes to the slot that it is named after, up to any "#". Permanent attachments are kept in the skeleton's skin; temporary ones are only shown.
---@class PjVumo.SkeletonSkinView : Host.SceneScript
---@field skelAni Host.AnimatedSkeleton
---@field skel Host.Skeleton
---@field isFront boolean Whether bending clothes take their shapes for the front view or for the back view.
---@field FlipX boolean
---@field Visible boolean
PjVumo.SkeletonSkinView = {}
--- The node's view, added if need be. Ask for it first while the character stands unflipped in its setup pose.
---@param node Host.SceneNode
---@return PjVumo.SkeletonSkinView
function PjVumo.SkeletonSkinView.Get(node) end
--- Adds the clothes atlas that is the resource's main asset.
---@param res Framework.Resource
---@param isTemp boolean
---@param addToSlot boolean
---@return string
function PjVumo.SkeletonSkinView:AddAttachment(res, isTemp, addToSlot) end
--- Makes an attachment of each region and answers their slots' indices, joined by commas. With addToSlot each is shown, unless its slot shows one of another name.
---@param atlas Host.SkeletonAtlas
---@param isTemp boolean
---@param addToSlot boolean
---@return string
function PjVumo.SkeletonSkinView:AddAttachment(atlas, isTemp, addToSlot) end
--- Takes the temporary attachment, or all permanent ones, from a slot.
---@param slotIndex integer
---@param isTemp boolean
function PjVumo.SkeletonSkinView:RemoveAttachment(slotIndex, isTemp) end
--- Shows the first of the slot's permanent attachments that it will take.
---@param slotIndex integer
function PjVumo.SkeletonSkinView:ShowAttachments(slotIndex) end
--- Makes the slot show what it does in the setup pose.
---@param slotIndex integer
function PjVumo.SkeletonSkinView:HideAttachments(slotIndex) end
---@param inculdeTemp boolean
function PjVumo.SkeletonSkinView:RemoveAll(inculdeTemp) end
---@param index integer
function PjVumo.SkeletonSkinView:SetSortingIndex(index) end
---@param slotName string
function PjVumo.SkeletonSkinView:HideSlot(slotName) end
---@param slotName string
function PjVumo.SkeletonSkinView:ShowSlot(slotName) end
--- Keeps a node on one of the character's bones.
---@param node Host.SceneNode
---@param boneName string
---@param followRotation boolean
---@param followFlip boolean
---@param followScale boolean
function PjVumo.SkeletonSkinView:AddFollowComponent(node, boneName, followRotation, followFlip, followScale) end
--- Stores a switch that changes nothing.
---@param value boolean
function PjVumo.SkeletonSkinView:SetEnableTime(value) end
--- Forgets the material that all characters repack with; the next `Get` makes a new one.
function PjVumo.SkeletonSkinView.ResetMaterial() end
--- Copies the pictures of the body and of all permanent clothes into one texture, at 60 % of their size or less, so that the character is one draw call. Call it again after a change of clothes.
function PjVumo.SkeletonSkinView:OptimizeSkin() end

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

--- Measures texts as a text graphic would show them, and keeps punctuation away from the start of their lines.
---@class PjVumo.TextUtil
PjVumo.TextUtil = {}
--- The width of the text's longest line when nothing wraps; 0 without a graphic.
---@param str string
---@param m_Text? Host.Text
---@return number
function PjVumo.TextUtil.GetPreferredWidth(str, m_Text) end
--- The height of the text at the graphic's width; 0 without a graphic.
---@param str string
---@param m_Text? Host.Text
---@return number
function PjVumo.TextUtil.GetPreferredHeight(str, m_Text) end
--- Inserts line feeds so that no wrapped line starts with punctuation. A size of 0 stands for the graphic's own. Where that cannot be done, an error is logged and the text comes back as it was.
---@param str string
---@param m_Text? Host.Text
---@param width? number
---@param height? number
---@return string
function PjVumo.TextUtil.GetPunctuationFixedText(str, m_Text, width, height) end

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
--- Sets the alpha of the node's own skeleton if it has one; otherwise of a UI node's canvas renderers, or else of its renderers' own materials, inactive ones included.
---@param go Host.SceneNode
---@param alpha number
function PjVumo.TweenHelper.SetRendererMaterialAlpha(go, alpha) end
--- Sets the colour of a UI node's canvas renderers, or else of its renderers' own materials, inactive ones included.
---@param go Host.SceneNode
---@param color Host.Color
function PjVumo.TweenHelper.SetRendererMaterialColor(go, color) end

--- Keeps groups of UI nodes, such as name plates and speech bubbles, over points of a unit in the scene.
---@class PjVumo.UnitFollowUI : Host.SceneScript
---@field DefaultSize Host.Vector3 (static) The size of a unit of which nothing better is known.
---@field DefaultFollowPivot Host.Vector2 (static) Straight above the unit's origin, at its height.
PjVumo.UnitFollowUI = {}
--- Adds a point, in widths and heights of the unit from its origin, and answers the point's id.
---@param name? string
---@param pivotX number
---@param pivotY number
---@return integer
function PjVumo.UnitFollowUI:CreateFollowUnit(name, pivotX, pivotY) end
---@param followUnitId integer
---@param pivotX number
---@param pivotY number
function PjVumo.UnitFollowUI:ChangeUnitPivot(followUnitId, pivotX, pivotY) end
--- Sets the node that the points move and turn with.
---@param targetGo? Host.SceneNode
function PjVumo.UnitFollowUI:SetTargetGo(targetGo) end
--- Takes the unit's size from this node's box collider.
---@param sizeGo? Host.SceneNode
function PjVumo.UnitFollowUI:SetSizeGo(sizeGo) end
---@param width number
---@param height number
function PjVumo.UnitFollowUI:SetSize(width, height) end
--- The unit's size before any scale; measured again first if that is forced.
---@param forece boolean
---@return Host.Vector3
function PjVumo.UnitFollowUI:GetTargetSize(forece) end
--- Puts a node on a point, and switches following on.
---@param followUnitId integer
---@param followGo Host.SceneNode
function PjVumo.UnitFollowUI:AddFollowGo(followUnitId, followGo) end
---@param followUnitId integer
---@param followGo Host.SceneNode
function PjVumo.UnitFollowUI:RemoveFollowGo(followUnitId, followGo) end
--- The points and their ids stay.
function PjVumo.UnitFollowUI:RemoveAllFollowGo() end
--- Sets the cameras and the plane that the nodes are put on. An overlay canvas has no camera.
---@param worldCamera? Host.Camera
---@param uiCamera? Host.Camera
---@param plane2D? Host.Pane
function PjVumo.UnitFollowUI:SetCalculateArgs(worldCamera, uiCamera, plane2D) end
---@param isFollowOn boolean
function PjVumo.UnitFollowUI:SetFollowOn(isFollowOn) end
--- Shows or hides every node that follows.
---@param enable boolean
function PjVumo.UnitFollowUI:SetEnable(enable) end

--- Plays music from places in the scene, such as a music box, and fades the background near them.
---@class PlayingMusicManager : Host.SceneScript
---@field MUSIC_PATH string (static)
---@field WeakenRatio number The distance at which the background is back at its full volume.
---@field DEFAULT_EFFECT_VOLUME number (static) The MusicVolume of a new manager.
---@field IsMusicMute boolean Music that is asked for while this is set is dropped.
---@field MusicVolume number
---@field Instance PlayingMusicManager? (static)
---@field Exists boolean (static)
PlayingMusicManager = {}
--- Plays a tune once from the node. The handler gets the source when it starts, or nil when it cannot.
---@param name string
---@param node Host.SceneNode
---@param handler? function
---@param target? table
function PlayingMusicManager:PlayMusic(name, node, handler, target) end
--- Resumes the music after PauseMusic.
function PlayingMusicManager:PlayMusic() end
function PlayingMusicManager:PauseMusic() end
--- Stops one playing tune whose path holds this name's, so "box" may also stop "box2".
---@param name string
function PlayingMusicManager:StopMusic(name) end
--- Keeps a tune loaded, so that it starts without delay.
---@param name string
function PlayingMusicManager:CacheAudio(name) end
---@param name string
function PlayingMusicManager:UncacheAudio(name) end
--- Forgets every source and request. Call it when the nodes that carry the music go away.
function PlayingMusicManager:Clear() end
--- Fades the background by how near this position is to the node named "AudioListener".
---@param x number
---@param y number
---@param z number
function PlayingMusicManager:CalculateAndSetSceneVolume(x, y, z) end

--- Reveals a text on its node's text graphic one character at a time. Tags are never typed out, and always closed.
---@class TextTypeWriter : Host.SceneScript
---@field timePerChar number The seconds for each step; 0 when idle.
---@field lastLeftTime number The seconds that have passed and are not yet spent on steps.
---@field isActive boolean Whether a reveal is running.
TextTypeWriter = {}
---@param go? Host.SceneNode
---@return TextTypeWriter?
function TextTypeWriter.Get(go) end
--- The text cut after that many visible characters, with all its tags.
---@param text string
---@param length integer
---@return string
function TextTypeWriter.TrimTo(text, length) end
--- Starts to reveal the text with that many seconds for each character; with 0 it is shown at once.
---@param text? string
---@param timeTime number
function TextTypeWriter:Init(text, timeTime) end
--- Ends the reveal with the whole text, and calls the callback.
function TextTypeWriter:ShowAll() end
--- Sets the function that gets the table, or nil, whenever the whole text is shown.
---@param callback? function
---@param callbackObj? table
function TextTypeWriter:SetShowAllCallback(callback, callbackObj) end

--- A text with links and inline sprites that can be clicked. A `UIGraphicTextSprites` below it draws those.
---@class UIGraphicText : Host.Text
---@field HyperLinkTextColor string The colour of links, as a colour tag takes it.
---@field DynamicTagSwitchInterval number The seconds for which an animated sprite shows each frame.
UIGraphicText = {}
--- Sets the function that gets the table, or nil, and the href of a link or the des of a sprite.
---@param luaHandler? function
---@param luaTarget? table
function UIGraphicText:AddClickListener(luaHandler, luaTarget) end
function UIGraphicText:RemoveClickListener() end
--- Reports the link under the pointer, or else the sprite.
---@param pointer Host.PointerEvent
function UIGraphicText:OnPointerClick(pointer) end

--- Shows named sprites of an atlas one after another on its node's image, in a loop.
---@class UISpriteAtlasAnimation : Host.SceneScript
---@field atlas Host.SpriteAtlas?
---@field fps integer
---@field autoSetNativeSize boolean Whether the image takes the size of each sprite.
---@field nameList string[]
UISpriteAtlasAnimation = {}
---@param node? Host.SceneNode
---@return UISpriteAtlasAnimation?
function UISpriteAtlasAnimation.Get(node) end
---@return Host.Image?
function UISpriteAtlasAnimation:GetImage() end
--- Replaces the names, and shows the first at once.
---@param t table
function UISpriteAtlasAnimation:SetNameListLua(t) end

--- Plays the game's films on a camera. One that cannot be played counts as finished.
---@class VideoMgr : Host.SceneScript
---@field IsPrepare boolean
---@field IsPlaying boolean
---@field Instance VideoMgr? (static)
---@field Exists boolean (static)
VideoMgr = {}
---@param node Host.SceneNode
---@return VideoMgr
function VideoMgr.Get(node) end
--- Says where the videos are, as in Init("video", ".mp4", node), and on whose camera they are shown.
---@param fileDir string
---@param fileExt string
---@param cameraNode Host.SceneNode
function VideoMgr:Init(fileDir, fileExt, cameraNode) end
--- Prepares a video so that it starts at once. The handler is called after 2 s at most, ready or not.
---@param path string
---@param loadedHandler? function
---@param target? table
function VideoMgr:Preload(path, loadedHandler, target) end
--- Plays a video in place of any other. The handler is called at its last frame, even when it loops.
---@param path string
---@param loop boolean
---@param finishHandler? function
---@param target? table
function VideoMgr:Play(path, loop, finishHandler, target) end
--- Ends the video, or its preparation, without calling any handler.
function VideoMgr:Stop() end
function VideoMgr:Pause() end
function VideoMgr:Resume() end
---@param seconds number
function VideoMgr:SeekToTime(seconds) end
--- The video's length in seconds; 0 until it is prepared.
---@return number
function VideoMgr:GetTotalTime() end
---@return number
function VideoMgr:GetTime() end
--- -1 before the first frame.
---@return integer
function VideoMgr:GetCurFrame() end
---@return integer
function VideoMgr:GetTotalFrame() end
--- Copies a video into local storage and plays it once on the whole screen; the loop flag has no effect there. The handler is not called when the video cannot be fetched.
---@param path string
---@param loop boolean
---@param finishHandler? function
---@param target? table
function VideoMgr:PlayLegacy(path, loop, finishHandler, target) end

--- The background of an on-screen joystick. It moves its children "joystickImage" and "directionArrow" with the finger, and keeps a direction and a strength for scripts to poll.
---@class VirtualJoystick : Host.Widget
VirtualJoystick = {}
---@param callback? fun()
---@param callbackTarget? table
function VirtualJoystick:AddDownListener(callback, callbackTarget) end
function VirtualJoystick:RemoveDownListener() end
--- Hears a release, a cancelled touch, and the hiding of a joystick that is held.
---@param callback? fun()
---@param callbackTarget? table
function VirtualJoystick:AddUpListener(callback, callbackTarget) end
function VirtualJoystick:RemoveUpListener() end
--- The x and y of the unit direction, and the strength from 0 to 1. All are 0 at rest.
---@return number h
---@return number v
---@return number magnitude
function VirtualJoystick:GetVector() end
---@param pointer Host.PointerEvent
function VirtualJoystick:OnPointerDown(pointer) end
---@param pointer Host.PointerEvent
function VirtualJoystick:OnDrag(pointer) end
---@param pointer? Host.PointerEvent
function VirtualJoystick:OnPointerUp(pointer) end
